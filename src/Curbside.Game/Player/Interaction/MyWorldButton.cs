using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// The button of an interaction point, on the object of its UI button. It is clicked by the
/// scene's <see cref="MyRaycaster"/>, which applies the reach and drag rules, never by the UI itself.
/// </summary>
public sealed class MyWorldButton : Component
{
    private UiButton? _button;

    public event Action? ClickEvent;

    /// <summary>The button's drawn rectangle, in the units of its world canvas.</summary>
    internal UiRect? Rect => (_button is { IsAlive: true } ? _button : _button = GetComponent<UiButton>())?.Rect;

    public void OnClick() => ClickEvent?.Invoke();

    protected override void OnEnabled() => WorldButtons.Of(SceneObject.Scene).Add(this);

    protected override void OnDisabled() => WorldButtons.Of(SceneObject.Scene).Remove(this);
}
