using Curbside.Game.Player.Props;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires when a door or lid starts or finishes a swing (as authored) and is then open or closed
/// (as authored): the authored part, else the one on the event's own object.
/// </summary>
public sealed class OpenCloseRotationEvent : SimpleEvent
{
    internal AnimType Type { get; set; }

    /// <summary>True waits for a swing to start, false for it to end.</summary>
    internal bool OnActionStart { get; set; }

    internal OpenCloseRotation? Actor { get; set; }

    protected override void OnCreated()
    {
        Actor ??= GetComponent<OpenCloseRotation>();
        if (Actor == null)
            return;
        Actor.AnimStartEvent += OnAnimStart;
        Actor.AnimEndEvent += OnAnimEnd;
    }

    protected override void OnDestroyed()
    {
        if (Actor == null)
            return;
        Actor.AnimStartEvent -= OnAnimStart;
        Actor.AnimEndEvent -= OnAnimEnd;
    }

    private void OnAnimStart()
    {
        if (OnActionStart)
            CheckState();
    }

    private void OnAnimEnd()
    {
        if (!OnActionStart)
            CheckState();
    }

    // The part's open flag flips as a swing starts, so it already names the state the swing heads for.
    private void CheckState()
    {
        if (Actor!.IsOpened == (Type == AnimType.Open))
            Activate();
    }
}
