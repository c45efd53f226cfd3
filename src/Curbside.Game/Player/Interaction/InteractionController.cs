using Curbside.Engine.Core;

namespace Curbside.Game.Player.Interaction;

/// <summary>Shows a point's button while the walking player is near it and hides it again when they leave.</summary>
public sealed class InteractionController : Component
{
    private InteractionDetector? _detector;

    internal InteractionDetector? Detector
    {
        get => _detector;
        set => _detector = value;
    }

    protected override void OnFirstFrame()
    {
        if (_detector == null)
        {
            Log.Warning($"'{Name}' has no interaction detector; no buttons will show.");
            return;
        }
        _detector.EnterEvent += OnEnter;
        _detector.ExitEvent += OnExit;
    }

    protected override void OnDestroyed()
    {
        if (_detector == null)
            return;
        _detector.EnterEvent -= OnEnter;
        _detector.ExitEvent -= OnExit;
    }

    private static void OnEnter(IInteractable point) => point.Show(true);

    private static void OnExit(IInteractable point) => point.Show(false);
}
