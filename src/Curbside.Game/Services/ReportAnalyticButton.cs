using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Services;

/// <summary>Sends an authored event name, without parameters, on every click of its button.</summary>
public sealed class ReportAnalyticButton : Component
{
    private UiButton? _btn;

    internal string EventName { get; set; } = "";

    /// <summary>The button to follow; the one on the same object when not set.</summary>
    internal UiButton? Button
    {
        get => _btn is { IsAlive: true } ? _btn : _btn = GetComponent<UiButton>();
        set => _btn = value;
    }

    protected override void OnFirstFrame()
    {
        if (Button is { } button)
            button.OnClick += () => AnalyticManager.Instance?.ReportEvent(EventName);
        else
            Log.Warning($"Analytics button '{Name}' has no button; '{EventName}' is never sent.");
    }
}
