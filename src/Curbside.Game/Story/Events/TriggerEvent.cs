using Curbside.Engine.Physics;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires when an object with the target tag enters the trigger volume on the event's object or,
/// with <see cref="DetectCollisionOnly"/>, when it runs into the event's solid collider instead.
/// </summary>
public sealed class TriggerEvent : SimpleEvent
{
    /// <summary>The tag an object needs; empty takes every object.</summary>
    public string TargetTag { get; internal set; } = "";

    /// <summary>Counts collisions only; entering a volume does nothing.</summary>
    public bool DetectCollisionOnly { get; internal set; }

    /// <summary>The collider whose entering the volume fired the event last.</summary>
    public Collider? LastEntered { get; private set; }

    /// <summary>Hides the event (true) or shows it again (false).</summary>
    public void Disable(bool disable) => SceneObject.SetActive(!disable);

    protected override void OnTriggerEnter(Collider other)
    {
        if (DetectCollisionOnly || !EventTags.Matches(TargetTag, other.SceneObject))
            return;
        LastEntered = other;
        Activate();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (DetectCollisionOnly && EventTags.Matches(TargetTag, EventTags.Hitter(contact)))
            Activate();
    }
}
