using Raylib_cs;

namespace Curbside.Game.World.Plan;

/// <summary>How a facade's windows repeat: one row per floor of <see cref="FloorHeight"/> metres.</summary>
public sealed record WindowPattern(WindowStyle Style, float FloorHeight, float WindowHeight, float WindowWidth, float Spacing, Color Glass)
{
    public static WindowPattern Blank { get; } = new(WindowStyle.None, 3f, 0f, 0f, 0f, Color.Black);
}
