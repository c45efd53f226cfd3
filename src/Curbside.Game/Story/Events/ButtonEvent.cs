using Curbside.Engine.UI;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its button is clicked: the authored one, else the button on its own object.</summary>
public sealed class ButtonEvent : SimpleEvent
{
    internal UiButton? Button { get; set; }

    protected override void OnCreated()
    {
        Button ??= GetComponent<UiButton>();
        if (Button != null)
            Button.OnClick += OnClicked;
    }

    protected override void OnDestroyed()
    {
        if (Button != null)
            Button.OnClick -= OnClicked;
    }

    // A button on another object stays clickable while this event is hidden; the click must not count then.
    private void OnClicked()
    {
        if (SceneObject.ActiveInHierarchy)
            Activate();
    }
}
