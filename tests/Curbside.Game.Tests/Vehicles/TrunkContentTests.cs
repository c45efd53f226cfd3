/*
 * Checks how content shown in a car's trunk takes control of the lid and gives it back when
 * hidden. Each test starts a yard, calls the trunk and runs a frame before reading the outcome,
 * while the lid's own interaction serves as the probe for whether it is locked.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class TrunkContentTests
{
    [Fact]
    public void Shown_content_locks_the_lid_open_and_hiding_it_frees_a_closed_lid()
    {
        using var yard = CarYard.Start();
        var trunk = yard.Car.TrunkContent!;
        var lid = trunk.Trunk!;
        var content = trunk.TrunkContents[0];

        trunk.ShowContent(TrunkContentType.HuggyWuggy);
        yard.Game.RunFrames(1);
        var shown = lid.Transform.LocalRotation;
        // A press on a locked lid must do nothing; thirty frames give any swing time to show
        // before the turn is compared again.
        lid.Interact();
        yard.Game.RunFrames(30);

        Assert.True(content.ContentObject!.ActiveSelf);
        Assert.True(lid.IsDisabled);
        AssertSameTurn(MathUtil.FromEulerDegrees(new Vector3(content.TrunkAngle, 0f, 0f)), shown);
        AssertSameTurn(shown, lid.Transform.LocalRotation);

        trunk.Hide();
        yard.Game.RunFrames(1);
        Assert.False(content.ContentObject.ActiveSelf);
        Assert.False(lid.IsDisabled);
        AssertSameTurn(Quaternion.Identity, lid.Transform.LocalRotation);
        Assert.False(lid.IsOpened);
        lid.Interact();
        Assert.True(lid.IsOpened);
    }

    [Fact]
    public void Content_the_car_does_not_carry_is_an_error_and_changes_nothing()
    {
        using var yard = CarYard.Start();
        var trunk = yard.Car.TrunkContent!;

        trunk.ShowContent(TrunkContentType.None);
        yard.Game.RunFrames(1);

        Assert.Contains(yard.Game.Runtime.Log.Problems, line => line.Contains("Trunk content with type None not found for car Hatchback.", StringComparison.Ordinal));
        Assert.False(trunk.IsLocked);
        Assert.False(trunk.Trunk!.IsDisabled);
        Assert.False(trunk.TrunkContents[0].ContentObject!.ActiveSelf);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute dot product; 0.99999
    /// allows about half a degree between the two.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"{actual} is not {expected}");
}
