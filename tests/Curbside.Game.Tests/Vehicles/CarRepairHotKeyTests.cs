/*
 * Loads the city, dents the player's active car and presses the repair key, expecting the damage
 * to go only when the game was started in developer mode.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarRepairHotKeyTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void F5_repairs_the_players_car_only_in_developer_mode(bool developerMode, bool damagedAfter)
    {
        using var game = TestGame.Start(developerMode: developerMode);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(2);
        var car = GameManager.Instance!.ActiveCar!;
        var damage = car.GetComponent<VehicleDamage>()!;
        // The hit lands 2.2 units ahead of the car's origin and 0.7 up, pushing backwards, as in a
        // frontal crash.
        damage.ApplyHit(car.Transform.Position + car.Transform.Forward * 2.2f + Vector3.UnitY * 0.7f, -car.Transform.Forward, 1f);

        game.Host.Input.Press(CarRepairHotKey.RepairKey);
        game.RunFrames(2);

        Assert.Equal(damagedAfter, damage.IsDamaged);
    }
}
