using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>Turns one object over the clip until it faces another.</summary>
public sealed class LookAtAsset(string target, string lookAt) : ClipAsset
{
    public const string Kind = "lookAt";

    /// <summary>The role bound to the object that turns.</summary>
    public string Target { get; } = target;

    /// <summary>The role bound to the object it turns to.</summary>
    public string LookAt { get; } = lookAt;

    public static LookAtAsset Read(TimelineFields fields) => new(fields.Role("target"), fields.Role("lookAt"));

    public override ClipBehaviour CreateBehaviour(ClipContext context) =>
        new LookAtBehaviour(context.Resolve<Transform>(Target), context.Resolve<Transform>(LookAt));
}
