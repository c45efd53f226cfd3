/*
 * Tests the direction arrows of a car, one per camera view, of which at most one is active. The
 * tests show an arrow for a view and a target, then run a frame so that it turns, and read the
 * active arrow and its forward direction. Switching views carries the target over until the arrows
 * are disabled.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarArrowsHandlerTests
{
    /// <summary>
    /// The last two rows ask for views that fall back to the car arrow.
    /// </summary>
    [Theory]
    [InlineData(GameCameraType.Car, GameCameraType.Car)]
    [InlineData(GameCameraType.Driver, GameCameraType.Driver)]
    [InlineData(GameCameraType.TaxiClient, GameCameraType.Car)]
    [InlineData(GameCameraType.Fps, GameCameraType.Car)]
    public void The_arrow_of_the_active_view_shows_falling_back_to_the_car_arrow(GameCameraType camera, GameCameraType shown)
    {
        using var yard = CarYard.Start();
        var arrows = yard.Car.ArrowsHandler!;
        var target = new SceneObject("Target", scene: yard.Game.Scene);

        arrows.ShowArrow(camera, target);

        Assert.Equal(shown, arrows.ActiveArrow!.CamType);
        Assert.All(arrows.Arrows, arrow => Assert.Equal(arrow.CamType == shown, arrow.DependencyObject.ActiveSelf));
    }

    [Fact]
    public void The_arrow_points_across_the_ground_at_the_target_and_switches_with_the_view()
    {
        using var yard = CarYard.Start();
        var arrows = yard.Car.ArrowsHandler!;
        var target = new SceneObject("Target", scene: yard.Game.Scene);
        // The target lies 12 m higher than the car. An arrow tilted towards it would reach a dot
        // product of only about 0.96 with the level direction, so the 0.99 below demands a flat
        // one.
        target.Transform.Position = yard.PackageCar.Transform.Position + new Vector3(30f, 12f, 30f);

        arrows.ShowArrow(GameCameraType.Car, target);
        yard.Game.RunFrames(1);
        var towards = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        Assert.True(Vector3.Dot(towards, arrows.ActiveArrow!.Transform.Forward) > 0.99f);

        // No target is passed, so the driver arrow has to take over the one already set.
        arrows.SwitchArrow(GameCameraType.Driver);
        yard.Game.RunFrames(1);
        Assert.Equal(GameCameraType.Driver, arrows.ActiveArrow!.CamType);
        Assert.True(Vector3.Dot(towards, arrows.ActiveArrow.Transform.Forward) > 0.99f);

        arrows.DisableAll();
        // After DisableAll a change of view must not bring an arrow back.
        arrows.SwitchArrow(GameCameraType.Car);
        Assert.Null(arrows.ActiveArrow);
        Assert.All(arrows.Arrows, arrow => Assert.False(arrow.DependencyObject.ActiveSelf));
    }

    [Fact]
    public void An_arrow_right_above_its_target_keeps_a_zero_look_direction()
    {
        using var yard = CarYard.Start();
        var arrows = yard.Car.ArrowsHandler!;
        var target = new SceneObject("Target", scene: yard.Game.Scene);
        arrows.ShowArrow(GameCameraType.Car, target);
        var arrow = arrows.ActiveArrow!.Transform;
        // Turned away first, so the check can tell a rotation that was written from one that was
        // left alone.
        arrow.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // Straight below the arrow, the direction flattened onto the ground has zero length.
        target.Transform.Position = arrow.Position - new Vector3(0f, 5f, 0f);

        yard.Game.RunFrames(1);

        Assert.Equal(MathUtil.LookRotation(Vector3.Zero, Vector3.UnitY), arrow.Rotation);
    }
}
