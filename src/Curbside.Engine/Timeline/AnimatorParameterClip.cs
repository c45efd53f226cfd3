namespace Curbside.Engine.Timeline;

/// <summary>Sets a bool parameter of the track's animation state machine as the clip begins; the value from before returns at the stop.</summary>
public sealed class AnimatorParameterClip(string parameter, bool value) : ClipAsset
{
    public const string Kind = "parameter";

    public string Parameter { get; } = parameter;

    public bool Value { get; } = value;

    public static AnimatorParameterClip Read(TimelineFields fields) => new(fields.Text("parameter"), fields.Flag("value"));

    public override ClipBehaviour CreateBehaviour(ClipContext context) => new Behaviour(context.Bound<IAnimatorParameters>(), this);

    private sealed class Behaviour(IAnimatorParameters? animator, AnimatorParameterClip asset) : ClipBehaviour
    {
        private bool _sceneValue;

        public override void OnTimelineStart()
        {
            if (animator != null)
                _sceneValue = animator.GetBool(asset.Parameter);
        }

        public override void OnClipBegin() => animator?.SetBool(asset.Parameter, asset.Value);

        public override void OnTimelineStop() => animator?.SetBool(asset.Parameter, _sceneValue);
    }
}
