/*
 * Turns a clip's authored fields into camera motion. Read builds the asset, and CreateBehaviour
 * resolves the bound camera and the two optional roles to transforms for one play. The behaviour
 * saves the camera's pose at timeline start, overwrites it on each processed frame from the
 * elapsed fraction of the clip, and writes the saved pose back at the stop. The start hook must
 * run before the stop hook, which restores whatever was saved. With no camera bound, the hooks
 * change nothing.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Tweening;

namespace Curbside.Engine.Timeline;

/// <summary>
/// Flies the track's camera along a smooth path through its points over the clip, looking at a
/// fixed point, at a role's object, or along the path. Points are in the space of the "relativeTo"
/// role when one is named, so a shot moves with its set. The camera's pose from before returns at the stop.
/// </summary>
public sealed class CameraPathClip(IReadOnlyList<Vector3> points, Vector3? lookAt, string? lookAtTarget, string? relativeTo) : ClipAsset
{
    public const string Kind = "cameraPath";

    public IReadOnlyList<Vector3> Points { get; } = points;

    public Vector3? LookAt { get; } = lookAt;

    public string? LookAtTarget { get; } = lookAtTarget;

    public string? RelativeTo { get; } = relativeTo;

    public static CameraPathClip Read(TimelineFields fields)
    {
        var points = fields.Vectors("points", 1);
        Vector3? lookAt = fields.Has("lookAt") ? fields.Vector("lookAt") : null;
        var target = fields.OptionalRole("lookAtTarget");
        // ProcessFrame prefers the role's object, so a fixed point given beside it would be
        // silently ignored.
        if (lookAt != null && target != null)
            throw fields.Fail("lookAtTarget", "cannot be given together with \"lookAt\".");
        return new CameraPathClip(points, lookAt, target, fields.OptionalRole("relativeTo"));
    }

    public override ClipBehaviour CreateBehaviour(ClipContext context) => new Behaviour(
        context.Bound<Transform>(), this, context.Resolve<Transform>(LookAtTarget), context.Resolve<Transform>(RelativeTo));

    private sealed class Behaviour(Transform? camera, CameraPathClip asset, Transform? lookAtTarget, Transform? space) : ClipBehaviour
    {
        private const float LookAheadFraction = 0.01f;

        private readonly CatmullRomPath _path = new(asset.Points);
        private Vector3 _scenePosition;
        private Quaternion _sceneRotation;

        public override void OnTimelineStart()
        {
            if (camera == null)
                return;
            _scenePosition = camera.Position;
            _sceneRotation = camera.Rotation;
        }

        public override void ProcessFrame(float localTime, float duration)
        {
            if (camera == null)
                return;
            // One second into a four-second clip gives 0.25; a zero-length clip goes straight to
            // the path's end instead of dividing by zero.
            var fraction = duration > 0f ? MathUtil.Clamp01(localTime / duration) : 1f;
            var position = ToWorld(_path.Evaluate(fraction));
            // The target's position is read each frame, so a moving object stays in view; it skips
            // ToWorld, which the fixed point needs.
            var focus = lookAtTarget?.Position
                ?? (asset.LookAt is { } point ? ToWorld(point) : position + AlongPath(fraction));
            camera.SetPositionAndRotation(position, MathUtil.LookRotation(focus - position, Vector3.UnitY));
        }

        public override void OnTimelineStop() => camera?.SetPositionAndRotation(_scenePosition, _sceneRotation);

        private Vector3 ToWorld(Vector3 point) => space?.TransformPoint(point) ?? point;

        private Vector3 AlongPath(float fraction)
        {
            // Clamping makes the samples one-sided at the ends: 0 and 0.01 at the start, but 0.49
            // and 0.51 halfway.
            var ahead = ToWorld(_path.Evaluate(MathF.Min(1f, fraction + LookAheadFraction)));
            var behind = ToWorld(_path.Evaluate(MathF.Max(0f, fraction - LookAheadFraction)));
            var direction = ahead - behind;
            // Samples within 0.0001 units of each other give no usable direction, so the camera
            // keeps its current facing.
            return direction.LengthSquared() > 1e-8f ? direction : camera!.Forward;
        }
    }
}
