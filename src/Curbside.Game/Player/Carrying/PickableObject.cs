using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Core.Data;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Player.Carrying;

/// <summary>A thing lying in the world that the walking player can pick up: using its point puts its kind in the hands and removes it.</summary>
public sealed class PickableObject : Component
{
    /// <summary>The tag of a carriable object's colliders, which the car's trunk answers to.</summary>
    public const string PickableTag = "PickableObject";

    private Rigidbody? _rigidbody;

    public PickableObjectSO? Info { get; internal set; }

    public VisualInteractable? Interactable { get; internal set; }

    public Rigidbody? Rigidbody => _rigidbody is { IsAlive: true } ? _rigidbody : _rigidbody = GetComponent<Rigidbody>();

    public void DestroyObject() => SceneObject.Destroy();

    protected override void OnFirstFrame()
    {
        if (Interactable != null)
            Interactable.InteractionEvent += OnPickedUp;
    }

    protected override void OnDestroyed()
    {
        if (Interactable != null)
            Interactable.InteractionEvent -= OnPickedUp;
    }

    private void OnPickedUp()
    {
        if (Info == null || PlayerController.Instance is not { } player)
            return;
        player.PickableViews.Show(Info);
        DestroyObject();
    }
}
