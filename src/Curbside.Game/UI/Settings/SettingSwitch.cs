using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI.Settings;

/// <summary>A settings button that turns one setting on or off: a click keeps the other choice and the caption says which, in the current language.</summary>
public sealed class SettingSwitch : Component
{
    private UiButton? _btn;

    public UiButton? Btn
    {
        get => Cached(ref _btn);
        set => _btn = value;
    }

    /// <summary>Shows whether the setting is on.</summary>
    public UiText? Label { get; set; }

    /// <summary>Whether the setting is on now.</summary>
    public Func<Runtime, bool> Read { get; set; } = _ => false;

    /// <summary>Keeps and applies a new value.</summary>
    public Action<Runtime, bool> Write { get; set; } = (_, _) => { };

    public void Toggle()
    {
        Write(Runtime, !Read(Runtime));
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame()
    {
        if (Btn is { } button)
            button.OnClick += Toggle;
        Refresh();
    }

    private void Refresh() => Label?.Text = LocalizationManager.GetText(Read(Runtime) ? SettingsPanel.OnKey : SettingsPanel.OffKey);
}
