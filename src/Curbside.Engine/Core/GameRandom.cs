namespace Curbside.Engine.Core;

/// <summary>
/// The one random source of the game. Integers are drawn from [min, max), floats from [min, max].
/// Fix the seed to replay a run.
/// </summary>
public sealed class GameRandom(int seed)
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.NextInt64(0, FloatSteps + 1) / (double)FloatSteps);

    private const long FloatSteps = 1L << 24;

    public T Pick<T>(IReadOnlyList<T> items) =>
        items.Count == 0 ? throw new ArgumentException("Cannot pick from an empty list.", nameof(items)) : items[Range(0, items.Count)];
}
