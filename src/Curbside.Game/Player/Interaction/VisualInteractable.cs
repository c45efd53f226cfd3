using Curbside.Engine.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// An interaction point with a world button, a marker that shows while it is usable, and extra
/// views that come and go with the button. Other parts give it meaning through <see cref="InteractionEvent"/>.
/// </summary>
public class VisualInteractable : Component, IInteractable, ICarPoint
{
    private SceneObject[] _additionalViews = [];

    public event Action? InteractionEvent;

    /// <summary>The point's world-space button holder.</summary>
    internal InteractionHandlerUI? Ui { get; set; }

    /// <summary>The visible marker, active exactly while the point is usable.</summary>
    internal SceneObject? View { get; set; }

    /// <summary>Objects shown and hidden together with the button.</summary>
    internal SceneObject[] AdditionalViews
    {
        get => _additionalViews;
        set => _additionalViews = value;
    }

    /// <summary>A disabled point ignores use; only <see cref="Disable"/> changes it.</summary>
    public bool IsDisabled { get; private set; }

    public virtual void Show(bool show)
    {
        Ui?.Show(show);
        foreach (var view in _additionalViews)
            view.SetActive(show);
    }

    public virtual void Interact()
    {
        if (!IsDisabled)
            RaiseInteraction();
    }

    public virtual void Disable(bool disable)
    {
        IsDisabled = disable;
        View?.SetActive(!disable);
    }

    protected override void OnFirstFrame()
    {
        if (Ui != null)
            Ui.ClickEvent += Interact;
        else
            Log.Warning($"The interaction point '{Name}' has no button holder.");
        SceneObject.Layer = InteractionLayers.Interactable;
    }

    protected override void OnEnabled() => InteractionPoints.Of(SceneObject.Scene).Add(this);

    protected override void OnDisabled() => InteractionPoints.Of(SceneObject.Scene).Remove(this);

    protected override void OnDestroyed()
    {
        if (Ui != null)
            Ui.ClickEvent -= Interact;
    }

    protected void RaiseInteraction() => InteractionEvent?.Invoke();
}
