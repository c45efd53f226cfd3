using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Shows the walking player (or hides them, with <see cref="Disable"/>) and the other way when
/// stopped; a player in a car is left alone, as their walking body is put away while they drive.
/// </summary>
public sealed class EnableFpsPlayerAction : MyAction
{
    public bool Disable { get; internal set; }

    public override void Play() => Switch(!Disable);

    public override void Stop()
    {
        if (!IgnoreStop)
            Switch(Disable);
    }

    private static void Switch(bool on)
    {
        if (PlayerController.Instance is { IsPlayerInCar: false } player)
            player.EnableFpsPlayer(on);
    }
}
