namespace Curbside.Game.World.Driving;

/// <summary>
/// Picks which of an axis's two keys to hold so the smoothed key axis follows a wanted value:
/// the keys ease the axis in steps, so holding and letting go in turn keeps it within a step of the aim.
/// </summary>
internal static class AxisKeys
{
    /// <summary>+1 to hold the positive key, -1 the negative one, 0 neither.</summary>
    public static int Choose(float current, float wanted)
    {
        if (wanted > 0f)
            return current < wanted ? 1 : 0;
        if (wanted < 0f)
            return current > wanted ? -1 : 0;
        return 0;
    }
}
