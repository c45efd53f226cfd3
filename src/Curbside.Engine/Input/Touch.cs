using System.Numerics;

namespace Curbside.Engine.Input;

/// <summary>One finger this frame, in screen pixels from the top-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
