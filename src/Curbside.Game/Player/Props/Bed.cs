/*
 * Subscribes to the interaction point on the same object at the first frame, passes its uses to
 * the assigned cutscene player, and unsubscribes on destruction.
 */
using Curbside.Engine.Core;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Player.Props;

/// <summary>A bed that plays its cutscene when the player uses the interaction point on it.</summary>
public sealed class Bed : Component
{
    private IInteractable? _int;

    internal IBedCutscene? CutscenePlayer { get; set; }

    /// <summary>
    /// Looks the point up again while none is cached or the cached one is no longer alive.
    /// </summary>
    private IInteractable? Interactable => _int is Component { IsAlive: true } ? _int : _int = GetComponent<IInteractable>();

    protected override void OnFirstFrame()
    {
        if (Interactable is { } interactable)
            interactable.InteractionEvent += OnUsed;
        else
            Log.Error($"The bed '{Name}' has no interaction point.");
    }

    protected override void OnDestroyed()
    {
        // Reads the field, not the property, so teardown starts no new lookup.
        if (_int != null)
            _int.InteractionEvent -= OnUsed;
    }

    private void OnUsed()
    {
        if (CutscenePlayer != null)
            CutscenePlayer.Play();
        else
            Log.Warning($"The bed '{Name}' has no cutscene to play.");
    }
}
