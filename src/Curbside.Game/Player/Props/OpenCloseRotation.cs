using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Player.Props;

/// <summary>
/// A part that swings open and closed: a door, a lid, a hood. Each swing turns the part's own
/// object from wherever it stands to the open or closed angles along an ease curve in
/// <see cref="AnimTime"/> seconds. A swing cut short by the opposite command ends without its end event.
/// </summary>
public class OpenCloseRotation : Component
{
    private float _animTime = 0.5f;

    public event Action? AnimStartEvent;

    public event Action? AnimEndEvent;

    /// <summary>Open or opening; flips when a swing starts, not when it ends. Set directly only when authoring.</summary>
    public bool IsOpened { get; internal set; }

    /// <summary>Seconds of one opening or closing.</summary>
    internal float AnimTime
    {
        get => _animTime;
        set => _animTime = Math.Max(0f, value);
    }

    /// <summary>Local Euler angles in degrees when open.</summary>
    internal Vector3 OpenedAngle { get; set; }

    /// <summary>Local Euler angles in degrees when closed.</summary>
    internal Vector3 ClosedAngle { get; set; }

    /// <summary>Progress of an opening over time, both in 0..1; values past the ends are held at the ends.</summary>
    internal Func<float, float> OpenEase { get; set; } = Linear;

    internal Func<float, float> CloseEase { get; set; } = Linear;

    public void Activate()
    {
        if (IsOpened)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (IsOpened)
            return;
        StopAllRoutines();
        IsOpened = true;
        DoRotation(true);
    }

    public void Close()
    {
        if (!IsOpened)
            return;
        StopAllRoutines();
        IsOpened = false;
        DoRotation(false);
    }

    protected virtual void DoRotation(bool open) =>
        StartRoutine(Rotation(Transform, GetAngle(open), GetEase(open), raiseEvents: true));

    protected Vector3 GetAngle(bool isOpen) => isOpen ? OpenedAngle : ClosedAngle;

    protected Func<float, float> GetEase(bool isOpen) => isOpen ? OpenEase : CloseEase;

    protected void CallAnimEvent(bool animStart)
    {
        if (animStart)
            AnimStartEvent?.Invoke();
        else
            AnimEndEvent?.Invoke();
    }

    /// <summary>One swing of <paramref name="target"/> to <paramref name="angles"/>; a zero time snaps it at once.</summary>
    protected IEnumerator Rotation(Transform target, Vector3 angles, Func<float, float> ease, bool raiseEvents)
    {
        if (raiseEvents)
            CallAnimEvent(true);
        var start = target.LocalRotation;
        var final = MathUtil.FromEulerDegrees(angles);
        var timer = _animTime;
        while (timer > 0f)
        {
            var progress = MathUtil.Clamp01(ease(MathUtil.Clamp01(1f - timer / _animTime)));
            target.LocalRotation = Quaternion.Lerp(start, final, progress);
            timer -= Clock.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        target.LocalRotation = final;
        if (raiseEvents)
            CallAnimEvent(false);
    }

    private static float Linear(float t) => t;
}
