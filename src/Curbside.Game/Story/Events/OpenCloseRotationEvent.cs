using Curbside.Game.Player.Props;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires when a door or lid starts or finishes a swing (as authored) and is then open or closed
/// (as authored): the authored part, else the one on the event's own object.
/// </summary>
public sealed class OpenCloseRotationEvent : SimpleEvent
{
    private AnimType _type;
    private bool _onActionStart;
    private OpenCloseRotation? _actor;

    internal AnimType Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>True waits for a swing to start, false for it to end.</summary>
    internal bool OnActionStart
    {
        get => _onActionStart;
        set => _onActionStart = value;
    }

    internal OpenCloseRotation? Actor
    {
        get => _actor;
        set => _actor = value;
    }

    protected override void OnCreated()
    {
        _actor ??= GetComponent<OpenCloseRotation>();
        if (_actor == null)
            return;
        _actor.AnimStartEvent += OnAnimStart;
        _actor.AnimEndEvent += OnAnimEnd;
    }

    protected override void OnDestroyed()
    {
        if (_actor == null)
            return;
        _actor.AnimStartEvent -= OnAnimStart;
        _actor.AnimEndEvent -= OnAnimEnd;
    }

    private void OnAnimStart()
    {
        if (_onActionStart)
            CheckState();
    }

    private void OnAnimEnd()
    {
        if (!_onActionStart)
            CheckState();
    }

    // The part's open flag flips as a swing starts, so it already names the state the swing heads for.
    private void CheckState()
    {
        if (_actor!.IsOpened == (_type == AnimType.Open))
            Activate();
    }
}
