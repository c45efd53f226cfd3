using Curbside.Engine.Core;

namespace Curbside.Game.Player.Interaction;

/// <summary>Shows a point's button while the walking player is near it and hides it again when they leave.</summary>
public sealed class InteractionController : Component
{
    internal InteractionDetector? Detector { get; set; }

    protected override void OnFirstFrame()
    {
        if (Detector == null)
        {
            Log.Warning($"'{Name}' has no interaction detector; no buttons will show.");
            return;
        }
        Detector.EnterEvent += OnEnter;
        Detector.ExitEvent += OnExit;
    }

    protected override void OnDestroyed()
    {
        if (Detector == null)
            return;
        Detector.EnterEvent -= OnEnter;
        Detector.ExitEvent -= OnExit;
    }

    private static void OnEnter(IInteractable point) => point.Show(true);

    private static void OnExit(IInteractable point) => point.Show(false);
}
