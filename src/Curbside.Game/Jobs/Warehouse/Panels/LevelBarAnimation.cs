namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>
/// The experience bar's climb after a delivery: it fills to the top once per level gained,
/// starting again from empty at the next level each time, then fills to where the new level
/// stands. Each of these fills takes one step time.
/// </summary>
public sealed class LevelBarAnimation(float startProgress, int levelBefore, int levelsGained, float endProgress, float stepTime)
{
    /// <summary>Seconds the whole climb takes.</summary>
    public float Duration => stepTime * (levelsGained + 1);

    /// <summary>The bar's fill (0 to 1) and the level its text names, <paramref name="elapsed"/> seconds in.</summary>
    public (float Amount, int Level) At(float elapsed)
    {
        var step = stepTime > 0f ? (int)MathF.Floor(elapsed / stepTime) : levelsGained + 1;
        if (step >= levelsGained + 1)
            return (endProgress, levelBefore + levelsGained);
        var t = stepTime > 0f ? Math.Clamp(elapsed / stepTime - step, 0f, 1f) : 1f;
        var from = step == 0 ? startProgress : 0f;
        var to = step < levelsGained ? 1f : endProgress;
        return (from + (to - from) * t, levelBefore + step);
    }
}
