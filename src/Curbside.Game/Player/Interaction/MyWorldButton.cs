using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// The button of an interaction point, on the object of its UI button: a tap or click the UI
/// routes to that button comes out here as <see cref="ClickEvent"/>.
/// </summary>
public sealed class MyWorldButton : Component
{
    private UiButton? _button;

    public event Action? ClickEvent;

    private UiButton? Button => _button is { IsAlive: true } ? _button : _button = GetComponent<UiButton>();

    public void OnClick() => ClickEvent?.Invoke();

    protected override void OnEnabled()
    {
        if (Button is { } button)
            button.OnClick += OnClick;
        else
            Runtime.Current.Log.Warning($"The world button '{Name}' has no UI button to listen to.");
    }

    protected override void OnDisabled()
    {
        if (Button is { } button)
            button.OnClick -= OnClick;
    }
}
