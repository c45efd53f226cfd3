using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>Speaks one line of the track's dialogue player while the clip lasts.</summary>
public sealed class DialogueLineAsset(int lineIndex) : ClipAsset
{
    public const string Kind = "dialogueLine";

    private bool _isDurationSet;
    private float _duration;

    public int LineIndex { get; } = lineIndex;

    public static DialogueLineAsset Read(TimelineFields fields) => new(fields.Integer("lineIndex", 0));

    /// <summary>The line's length once the dialogue track has set it, else the standard clip length.</summary>
    public override float DefaultDuration => _isDurationSet ? _duration : base.DefaultDuration;

    public void SetDuration(float clipDuration)
    {
        _duration = clipDuration;
        _isDurationSet = true;
    }

    public override ClipBehaviour CreateBehaviour(ClipContext context) =>
        new DialogueLineBehaviour(LineIndex, context.Bound<DialoguePlayer>(), context.Log);
}
