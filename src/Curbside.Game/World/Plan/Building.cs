using Raylib_cs;

namespace Curbside.Game.World.Plan;

/// <summary>A building standing on the ground inside its footprint.</summary>
/// <remarks><see cref="Height"/> is the top of the walls; a pitched roof's ridge is <see cref="RoofRise"/> above it.</remarks>
public sealed record Building(PlanRect Footprint, float Height, Color Walls, Color Roof, RoofShape RoofShape, float RoofRise, WindowPattern Windows, District District);
