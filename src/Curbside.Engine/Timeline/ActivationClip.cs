using Curbside.Engine.Core;

namespace Curbside.Engine.Timeline;

/// <summary>Shows the track's scene object while the clip plays and hides it outside; the object's own state returns at the stop.</summary>
public sealed class ActivationClip : ClipAsset
{
    public const string Kind = "active";

    public override ClipBehaviour CreateBehaviour(ClipContext context) => new Behaviour(context.Bound<SceneObject>());

    private sealed class Behaviour(SceneObject? target) : ClipBehaviour
    {
        private bool _sceneActive;

        public override void OnTimelineStart()
        {
            if (target == null)
                return;
            _sceneActive = target.ActiveSelf;
            target.SetActive(false);
        }

        public override void OnClipBegin() => target?.SetActive(true);

        public override void OnClipEnd() => target?.SetActive(false);

        public override void OnTimelineStop() => target?.SetActive(_sceneActive);
    }
}
