using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>Moves and turns one object from a start pose to a final pose, in its parent's space, over the clip.</summary>
public sealed class TransformAnimationAsset(string target, Vector3 startLocalPosition, Vector3 startLocalEulerRotation,
    Vector3 finalLocalPosition, Vector3 finalLocalEulerRotation) : ClipAsset
{
    public const string Kind = "transform";

    /// <summary>The role bound to the object that moves.</summary>
    public string Target { get; } = target;

    public Vector3 StartLocalPosition { get; } = startLocalPosition;

    /// <summary>Degrees.</summary>
    public Vector3 StartLocalEulerRotation { get; } = startLocalEulerRotation;

    public Vector3 FinalLocalPosition { get; } = finalLocalPosition;

    /// <summary>Degrees.</summary>
    public Vector3 FinalLocalEulerRotation { get; } = finalLocalEulerRotation;

    /// <summary>The target resolved by the last play, kept to show what the clip moves.</summary>
    public Transform? TransformTarget { get; private set; }

    public static TransformAnimationAsset Read(TimelineFields fields) => new(
        fields.Role("target"),
        fields.Vector("startLocalPosition"),
        fields.OptionalVector("startLocalEulerRotation", Vector3.Zero),
        fields.Vector("finalLocalPosition"),
        fields.OptionalVector("finalLocalEulerRotation", Vector3.Zero));

    public override ClipBehaviour CreateBehaviour(ClipContext context)
    {
        TransformTarget = context.Resolve<Transform>(Target);
        return new TransformAnimationBehaviour(TransformTarget, this);
    }
}
