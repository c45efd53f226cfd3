using Curbside.Engine.Core;

namespace Curbside.Game.World.Optimization;

/// <summary>
/// Shows the registered scenery only near itself: every <see cref="UpdateTimeSec"/> seconds
/// (and on the first frame) each element is shown exactly when it lies nearer than the
/// visibility distance, compared in squares, so the test costs no square root and runs for all
/// elements at once rather than every frame.
/// </summary>
public sealed class OptimizationControlPoint : Component
{
    private readonly List<OptimizationElement> _elements = [];
    private float _timer;

    public static OptimizationControlPoint? Instance { get; private set; }

    /// <summary>The square of the visibility distance, in square metres.</summary>
    public float SqrMaxDistance { get; set; } = 120f * 120f;

    public float UpdateTimeSec { get; set; } = 0.5f;

    public IReadOnlyList<OptimizationElement> Elements => _elements;

    /// <summary>Adds an element to the tests, with no check for one already there.</summary>
    public void RegisterElement(OptimizationElement element) => _elements.Add(element);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        _timer -= Clock.DeltaTime;
        if (_timer > 0f)
            return;
        _timer = UpdateTimeSec;
        var position = Transform.Position;
        foreach (var element in _elements)
            element.CheckStatus(position, SqrMaxDistance);
    }
}
