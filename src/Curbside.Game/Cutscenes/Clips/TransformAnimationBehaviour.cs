/*
 * Moves the target between the asset's two local poses and restores its earlier local pose when
 * the timeline stops. OnTimelineStart saves that pose, OnClipBegin converts the asset's angles to
 * quaternions, and ProcessFrame writes the blended pose.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

internal sealed class TransformAnimationBehaviour(Transform? target, TransformAnimationAsset asset) : ClipBehaviour
{
    private Vector3 _scenePosition;
    private Quaternion _sceneRotation;
    private Quaternion _startRotation;
    private Quaternion _finalRotation;

    public override void OnTimelineStart()
    {
        if (target == null)
            return;
        _scenePosition = target.LocalPosition;
        _sceneRotation = target.LocalRotation;
    }

    public override void OnClipBegin()
    {
        // Turned about Z, then X, then Y.
        _startRotation = MathUtil.FromEulerDegrees(asset.StartLocalEulerRotation);
        _finalRotation = MathUtil.FromEulerDegrees(asset.FinalLocalEulerRotation);
    }

    public override void ProcessFrame(float localTime, float duration)
    {
        if (target == null)
            return;
        // At 0.5 s of a 2 s clip this is 0.25; a clip of zero length goes straight to the final
        // pose.
        var f = MathUtil.Clamp01(duration > 0f ? localTime / duration : 1f);
        target.LocalPosition = asset.StartLocalPosition + f * (asset.FinalLocalPosition - asset.StartLocalPosition);
        // Slerp takes the shorter arc: 0 to 270 degrees about one axis turns 90 degrees the other
        // way.
        target.LocalRotation = Quaternion.Slerp(_startRotation, _finalRotation, f);
    }

    public override void OnTimelineStop()
    {
        if (target == null)
            return;
        target.LocalPosition = _scenePosition;
        target.LocalRotation = _sceneRotation;
    }
}
