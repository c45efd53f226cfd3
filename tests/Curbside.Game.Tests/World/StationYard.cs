/*
 * Sets up a car at a gas station for other tests and offers short calls to pump, drive off and
 * pass time. Start builds the station in the CarYard callback, sets the tank, then runs the frames
 * that let physics find the car in the detector. The yard owns the running game, so disposing this
 * object disposes that.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Stations;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Tests.Vehicles;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Stations;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Tests.World;

/// <summary>The car yard with a gas station built round the car, which stands inside its detector beside the pump island.</summary>
internal sealed class StationYard : IDisposable
{
    private StationYard(CarYard yard, GasStation station)
    {
        Yard = yard;
        Station = station;
    }

    public CarYard Yard { get; }

    public GasStation Station { get; }

    public MyCarController Car => Yard.Car;

    public CarFuelHandler Fuel => Car.GetComponent<CarFuelHandler>()!;

    public static StationYard Start(float capacity = 50f, float amount = 12.3f)
    {
        GasStation? station = null;
        // The callback has run by the time Start returns, which is why the station can be used as
        // non-null below. Settling is left to the 30 frames further down, after the tank has been
        // set.
        var yard = CarYard.Start(extra: scene =>
        {
            var marker = new SceneObject("Station place", scene: scene);
            marker.Transform.Position = new Vector3(0f, 0f, 10f);
            station = GasStationBuilder.Build(marker, new Material("Station", Color.White));
        }, settle: false);
        yard.PackageCar.FuelTank.Capacity = capacity;
        yard.PackageCar.FuelAmount = amount;
        yard.Game.RunFrames(30);
        return new StationYard(yard, station!);
    }

    public void UsePump() => ((VisualInteractable)Station.PumpInteractable!).Interact();

    /// <summary>Moves the car far out of the station and lets the physics notice.</summary>
    public void DriveAway(MyCarController car)
    {
        car.SetPosition(new Vector3(100f, 0.3f, 100f));
        // Moving the car doesn't by itself take away its speed, so it is stopped to stay where it
        // was put.
        car.StopCar();
        Yard.Game.RunFrames(3);
    }

    public void RunSeconds(float seconds) => Yard.Game.Host.RunSeconds(seconds);

    public void Dispose() => Yard.Dispose();
}
