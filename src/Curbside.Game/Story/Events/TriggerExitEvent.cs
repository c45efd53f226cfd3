using Curbside.Engine.Physics;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires when an object with the target tag leaves the trigger volume on the event's object.
/// Only objects seen entering while the event was shown count: the physics world also reports a
/// leave when the volume is switched off, and hiding the event (even hiding and showing it again
/// at once) must not tell the story that the player walked out.
/// </summary>
public sealed class TriggerExitEvent : SimpleEvent
{
    private readonly HashSet<Collider> _inside = [];

    /// <summary>The tag an object needs; empty takes every object.</summary>
    public string TargetTag { get; internal set; } = "";

    /// <summary>
    /// Meant for the end of a collision, but the physics world reports only the start of one, so an
    /// event with this set never fires.
    /// </summary>
    public bool DetectCollisionOnly { get; internal set; }

    /// <summary>Hides the event (true) or shows it again (false).</summary>
    public void Disable(bool disable) => SceneObject.SetActive(!disable);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!DetectCollisionOnly && EventTags.Matches(TargetTag, other.SceneObject))
            _inside.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_inside.Remove(other))
            Activate();
    }

    protected override void OnDisabled() => _inside.Clear();
}
