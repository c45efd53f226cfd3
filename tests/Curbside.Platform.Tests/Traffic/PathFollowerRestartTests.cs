using System.Numerics;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Traffic;

public sealed class PathFollowerRestartTests
{
    private static readonly SteeringSettings Settings = new();

    /// <summary>A long way with a sharp bend, stuck on at its start and then driven to its end, so every buffer and every state has something left in it.</summary>
    private static readonly Vector3[] LongWay = [new(0f, 0f, 0f), new(0f, 0f, -80f), new(3f, 0f, -82f), new(60f, 0f, -82f), new(120f, 0f, -82f), new(180f, 0f, -82f)];

    public static TheoryData<string, Vector3[]> NewWays => new()
    {
        { "shorter and straight", [new(10f, 0f, 0f), new(10f, 0f, -60f)] },
        { "as long, bending the other way", [new(0f, 0f, 0f), new(0f, 0f, -30f), new(-3f, 0f, -32f), new(-40f, 0f, -32f), new(-70f, 0f, -32f), new(-100f, 0f, -32f)] },
        { "longer than the first", [new(0f, 0f, 0f), new(0f, 0f, -20f), new(0f, 0f, -40f), new(2f, 0f, -60f), new(2f, 0f, -80f), new(2f, 0f, -100f), new(2f, 0f, -120f), new(4f, 0f, -140f)] },
        { "a single point", [new(5f, 0f, 5f)] },
    };

    /// <summary>A follower started over on a new way drives it exactly as a new follower would: nothing of the old way or its end is left over.</summary>
    [Theory]
    [MemberData(nameof(NewWays))]
    public void A_follower_started_over_on_a_new_way_drives_it_as_a_new_one(string way, Vector3[] points)
    {
        var reused = new PathFollower(LongWay, Settings) { SpeedLimit = 5f, StopDistance = 20f };
        var input = default(VehicleInput);
        for (var i = 0; i < 150; i++)
            input = reused.Update(LongWay[0], -Vector3.UnitZ, forwardSpeed: 0f, seconds: 0.02f);
        Assert.True(input.Brake > 0.5f, "Pressing on without moving did not back the car off.");
        reused.StopDistance = float.PositiveInfinity;
        for (var i = 0; i < 10; i++)
            reused.Update(LongWay[^1], Vector3.UnitX, forwardSpeed: 0f, seconds: 0.02f);
        Assert.True(reused.Arrived, "The first way was not driven to its end.");

        reused.Restart(points);
        var fresh = new PathFollower(points, Settings);

        Assert.Same(points, reused.Waypoints);
        Assert.Equal(fresh.RemainingDistance, reused.RemainingDistance);
        Assert.Equal(fresh.PointAt(1000f), reused.PointAt(1000f));
        var position = points[0] + new Vector3(0.5f, 0f, 0f);
        var forward = points.Length > 1 ? Vector3.Normalize(points[1] - points[0]) : -Vector3.UnitZ;
        for (var step = 0; step < 300; step++)
        {
            var speed = step * 0.05f;
            var seconds = 0.02f;
            Assert.True(fresh.Update(position, forward, speed, seconds) == reused.Update(position, forward, speed, seconds), $"{way}: the inputs part at step {step}");
            Assert.Equal(fresh.Arc, reused.Arc);
            Assert.Equal(fresh.Arrived, reused.Arrived);
            position += forward * speed * seconds;
        }
    }
}
