/*
 * Carries a parameter name and bool read from the timeline's fields, and gives each behaviour it
 * creates both values plus the animation controller bound to the track; a missing controller is
 * reported only when a frame is processed.
 */
using Curbside.Engine.Timeline;
using Curbside.Game.World;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>Switches one bool parameter of the track's character once per play.</summary>
public sealed class AnimParamAsset(string paramName, bool paramValue) : ClipAsset
{
    public const string Kind = "animParam";

    public string ParamName { get; } = paramName;

    public bool ParamValue { get; } = paramValue;

    public static AnimParamAsset Read(TimelineFields fields) => new(fields.Text("paramName"), fields.Flag("paramValue"));

    public override ClipBehaviour CreateBehaviour(ClipContext context) =>
        new AnimParamBehaviour(ParamName, ParamValue, context.Bound<AnimationController>(), context.Log);
}
