using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Traffic;

/// <summary>
/// A square ring road 200 m a side on a flat slab, two lanes running clockwise (outer lanes 0-3,
/// inner lanes 4-7 unless there is one lane only, lane k from corner k to corner k + 1), each corner a junction; the signal of
/// any lane can be set to stop. The viewer stands in the middle and sees nothing.
/// </summary>
internal sealed class RingRoad : ITrafficRoads, ITrafficViewer, IDisposable
{
    public const float Half = 100f;
    public const float LaneWidth = 3.5f;
    private const float Setback = 10f;

    private readonly bool[] _stop = new bool[8];

    private RingRoad(TestGame game, TrafficSystem traffic)
    {
        Game = game;
        Traffic = traffic;
    }

    public TestGame Game { get; }

    public TrafficSystem Traffic { get; }

    public IReadOnlyList<TrafficLane> Lanes { get; private init; } = [];

    public Vector3 Focus => Vector3.Zero;

    public static RingRoad Start(int density, bool twoLanes = true)
    {
        var game = TestGame.Start();
        TrafficSystem? traffic = null;
        game.LoadScene(scene =>
        {
            var ground = new SceneObject("Ground", scene: scene);
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            traffic = new SceneObject("Traffic", scene: scene).AddComponent<TrafficSystem>();
        });
        var ring = new RingRoad(game, traffic!) { Lanes = BuildLanes(twoLanes) };
        traffic!.Roads = ring;
        traffic.Viewer = ring;
        traffic.Density = density;
        traffic.MinSpawnDistance = 0f;
        traffic.CarFactory = _ => VehicleBuilder.Build(new VehicleBlueprint(), Vector3.Zero, Quaternion.Identity);
        game.RunFrames(1);
        return ring;
    }

    public bool IsStopShown(int lane) => _stop[lane];

    public void ShowStop(int lane, bool stop) => _stop[lane] = stop;

    public bool CanSee(Vector3 point) => false;

    /// <summary>Metres along the ring's lane from its start to a car's middle.</summary>
    public float Along(TrafficCar car)
    {
        var at = car.Car.Transform.Position;
        return Lanes[car.Lane].Project(new Vector2(at.X, at.Z)).Along;
    }

    public void Dispose() => Game.Dispose();

    private static List<TrafficLane> BuildLanes(bool twoLanes)
    {
        var lanes = new List<TrafficLane>();
        for (var ring = 0; ring < (twoLanes ? 2 : 1); ring++)
        {
            var half = Half - ring * LaneWidth;
            Vector2[] corners = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
            for (var k = 0; k < 4; k++)
            {
                var (from, to, after) = (corners[k], corners[(k + 1) % 4], corners[(k + 2) % 4]);
                var direction = Vector2.Normalize(to - from);
                var end = to - direction * Setback;
                var nextStart = to + Vector2.Normalize(after - to) * Setback;
                var next = ring * 4 + (k + 1) % 4;
                var turn = new TrafficTurn(next, Corner(end, to, nextStart));
                lanes.Add(new TrafficLane(from + direction * Setback, end, 12f, (k + 1) % 4, [turn], twoLanes ? [(1 - ring) * 4 + k] : []));
            }
        }
        return lanes;
    }

    private static Vector2[] Corner(Vector2 start, Vector2 corner, Vector2 end)
    {
        var bends = new Vector2[5];
        for (var i = 1; i <= bends.Length; i++)
        {
            var t = i / (bends.Length + 1f);
            bends[i - 1] = (1 - t) * (1 - t) * start + 2f * (1 - t) * t * corner + t * t * end;
        }
        return bends;
    }
}
