using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// Takes the player's car controls away for a cutscene or a conversation and gives them back only
/// to a player sitting in the car: a car parked while its driver walks must not drive off with the
/// walking keys.
/// </summary>
internal static class PlayerCarControls
{
    public static void Hold(bool hold) => GameManager.Instance?.EnableControls(!hold && PlayerController.Instance?.IsSeated != false);
}
