using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Audio;

/// <summary>Clicks when its button is pressed, while it is enabled.</summary>
public sealed class ButtonSound : Component
{
    private UiButton? _btn;

    /// <summary>The button; when not set, the one on the same scene object.</summary>
    internal UiButton? Button
    {
        get => _btn is { IsAlive: true } ? _btn : _btn = GetComponent<UiButton>();
        set => _btn = value;
    }

    /// <summary>Gives every button of a scene being built its click, once each.</summary>
    public static void AddToAll(Scene scene)
    {
        foreach (var button in scene.FindAll<UiButton>(includeInactive: true))
            if (button.GetComponent<ButtonSound>() == null)
                button.SceneObject.AddComponent<ButtonSound>();
    }

    protected override void OnEnabled()
    {
        if (Button is { } button)
            button.OnClick += Click;
    }

    protected override void OnDisabled()
    {
        if (Button is { } button)
            button.OnClick -= Click;
    }

    private static void Click() => AudioManager.Instance?.ButtonSound?.Play(false);
}
