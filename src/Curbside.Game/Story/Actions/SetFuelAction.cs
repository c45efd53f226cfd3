using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>Leaves the player's car with at most a share of a full tank, so a fill-up has something to fill.</summary>
public sealed class SetFuelAction : Component, IScriptedAction
{
    /// <summary>The share of the tank, from 0 to 1.</summary>
    public float Share { get; internal set; }

    public void Play()
    {
        if (PlayerController.Instance?.ActiveCar?.Fuel is not { } fuel)
            return;
        var wanted = fuel.TankCapacity * Math.Clamp(Share, 0f, 1f);
        if (fuel.FuelAmount > wanted)
            fuel.AddFuel(wanted - fuel.FuelAmount);
    }
}
