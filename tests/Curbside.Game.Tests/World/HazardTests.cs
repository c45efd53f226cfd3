/*
 * Drives a car, or drops a crate, onto a hazard ahead and checks what it does next. Each test
 * builds the hazard inside the callback given to CarYard.Start, keeps it in a captured local, then
 * lets the simulation run and reads the hazard's flags and views. The car cases get their push
 * from DriveOver, the crate cases from DropCrate, so the two kinds of contact can be compared on
 * the same spot.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Hazards;
using Curbside.Game.Tests.Vehicles;
using Curbside.Game.World.Hazards;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Tests.World;

public sealed class HazardTests
{
    /// <summary>
    /// The car's nose points down negative Z, so this lies 12 m in front of it and anything past it
    /// has a smaller Z.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, -12f);

    /// <summary>A crate of the given tag dropped from above onto the spot ahead of the car.</summary>
    private static void DropCrate(Scene scene, string tag)
    {
        var crate = new SceneObject("Crate", scene: scene) { Tag = tag };
        crate.Transform.Position = Ahead + new Vector3(0f, 2f, 0f);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
    }

    /// <summary>
    /// Sets the speed once, with no throttle held, and runs a single frame; the caller must keep
    /// the simulation running for the car to cover the 12 m, about 1.5 s at 8 m/s.
    /// </summary>
    private static void DriveOver(CarYard yard)
    {
        yard.PackageCar.Rigidbody.Velocity = yard.Car.Transform.Forward * 8f;
        yard.Game.RunFrames(1);
    }

    [Fact]
    public void A_car_over_a_mine_is_blasted_up_and_the_mine_goes_off_once_and_is_gone_later()
    {
        Landmine? mine = null;
        using var yard = CarYard.Start(extra: scene =>
            mine = MineFieldBuilder.Mine(new SceneObject("Ground ahead", scene: scene), new Material("Mines", Color.White), Ahead));
        DriveOver(yard);

        Assert.True(yard.Game.Host.RunUntil(() => mine!.IsExploded, 600));
        yard.Game.RunFrames(1);
        // Read one frame after the explosion, while the upward speed from the blast still shows
        // and before gravity takes it back.
        var rose = yard.PackageCar.Rigidbody.Velocity.Y;

        Assert.True(rose > 3f, $"the car rose at {rose} m/s");
        Assert.False(mine!.View!.ActiveSelf);
        Assert.True(mine.ExplosionFx!.ActiveSelf);
        Assert.False(mine.GetComponent<BoxCollider>()!.Enabled);
        // The extra 0.2 s carries the run past the removal time, so the check doesn't fall on the
        // very frame of the removal.
        yard.Game.Host.RunSeconds(Landmine.RemoveAfterSec + 0.2f);
        Assert.False(mine.IsAlive);
    }

    [Fact]
    public void A_mine_hit_by_something_of_another_tag_stays_armed()
    {
        Landmine? mine = null;
        using var yard = CarYard.Start(extra: scene =>
        {
            mine = MineFieldBuilder.Mine(new SceneObject("Ground ahead", scene: scene), new Material("Mines", Color.White), Ahead);
            DropCrate(scene, "Crate");
        });
        yard.Game.Host.RunSeconds(2f);

        Assert.False(mine!.IsExploded);
        Assert.True(mine.View!.ActiveSelf);
        Assert.True(mine.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_street_prop_is_knocked_over_by_the_car_and_not_by_a_falling_crate(bool car, bool broken)
    {
        Destructable? prop = null;
        using var yard = CarYard.Start(extra: scene =>
        {
            prop = StreetProps.Build(new SceneObject("Kerb", scene: scene), kind: 1, Ahead, Vector2.UnitX, new Material("Props", Color.White));
            if (!car)
                DropCrate(scene, "Untagged");
        });
        if (car)
            DriveOver(yard);
        yard.Game.Host.RunSeconds(3f);

        Assert.Equal(broken, prop!.IsBroken);
        // The whole and the broken view swap places: just one of them may be active, whichever way
        // the case goes.
        Assert.Equal(!broken, prop.View!.ActiveSelf);
        Assert.Equal(broken, prop.DestroyedView!.ActiveSelf);
        if (car)
            Assert.True(yard.Car.Transform.Position.Z < Ahead.Z, "the car drove on through the prop");
    }
}
