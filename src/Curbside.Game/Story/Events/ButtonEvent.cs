using Curbside.Engine.UI;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its button is clicked: the authored one, else the button on its own object.</summary>
public sealed class ButtonEvent : SimpleEvent
{
    private UiButton? _button;

    internal UiButton? Button
    {
        get => _button;
        set => _button = value;
    }

    protected override void OnCreated()
    {
        _button ??= GetComponent<UiButton>();
        if (_button != null)
            _button.OnClick += OnClicked;
    }

    protected override void OnDestroyed()
    {
        if (_button != null)
            _button.OnClick -= OnClicked;
    }

    // A button on another object stays clickable while this event is hidden; the click must not count then.
    private void OnClicked()
    {
        if (SceneObject.ActiveInHierarchy)
            Activate();
    }
}
