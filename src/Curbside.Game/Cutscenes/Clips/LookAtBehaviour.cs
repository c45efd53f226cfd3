/*
 * Turns the target to face another object over the clip, and gives it back its earlier rotation
 * when the timeline stops. OnTimelineStart saves that rotation, OnClipBegin fixes both ends of the
 * turn, and ProcessFrame blends between them.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

internal sealed class LookAtBehaviour(Transform? target, Transform? lookAt) : ClipBehaviour
{
    /// <summary>Points this close give no direction to look along.</summary>
    private const float SamePointDistance = 0.00001f;

    private Quaternion _sceneRotation;
    private Quaternion _startRotation;
    private Quaternion _finalRotation;

    public override void OnTimelineStart()
    {
        if (target != null)
            _sceneRotation = target.Rotation;
    }

    public override void OnClipBegin()
    {
        if (target == null)
            return;
        _startRotation = target.Rotation;
        // Sampled once per clip begin, so an object that moves during the clip is not followed.
        var towards = lookAt == null ? Vector3.Zero : lookAt.Position - target.Position;
        // Normalizing a zero vector would give NaN, so a missing or coincident object yields a
        // zero direction.
        var direction = towards.Length() > SamePointDistance ? Vector3.Normalize(towards) : Vector3.Zero;
        _finalRotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    public override void ProcessFrame(float localTime, float duration)
    {
        if (target != null)
            target.Rotation = Quaternion.Slerp(_startRotation, _finalRotation, MathUtil.Clamp01(duration > 0f ? localTime / duration : 1f));
    }

    public override void OnTimelineStop()
    {
        if (target != null)
            target.Rotation = _sceneRotation;
    }
}
