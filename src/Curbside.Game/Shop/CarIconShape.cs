using Raylib_cs;

namespace Curbside.Game.Shop;

/// <summary>
/// A car's side view as the cards and the garage bar draw it, in metres: its paint, length, body
/// and cabin heights, where the cabin stands (shares of the length from the middle, nose at -0.5)
/// and its wheels.
/// </summary>
public sealed record CarIconShape(
    Color Paint,
    float Length,
    float GroundClearance,
    float BodyHeight,
    float CabinHeight,
    float CabinFront,
    float CabinRear,
    float Wheelbase,
    float WheelRadius);
