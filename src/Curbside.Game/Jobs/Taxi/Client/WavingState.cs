/*
 * Takes the player's transform once on entry and turns the client to its current position each
 * frame, while the Waving flag stays set until OnEnd.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.States;
using Curbside.Game.Player;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Waving at the player, turned to face them wherever they are.</summary>
public sealed class WavingState : TaxiClientState
{
    private Transform? _playerTransform;

    public override void OnStart(StateController controller)
    {
        base.OnStart(controller);
        _playerTransform = PlayerController.Instance?.PlayerTransform;
        Main.Animation.SetBool("Waving", true);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Main.Animation.SetBool("Waving", false);
    }

    protected override void OnFrame()
    {
        // No match if there was no player at OnStart or the transform's owner is no longer alive;
        // the client then waves without turning.
        if (_playerTransform is { Owner.IsAlive: true } player)
            Main.Movement.RotateTo(player.Position);
    }
}
