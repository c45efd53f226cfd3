using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// The road traffic of a scene: once initialised it keeps about <see cref="Density"/> cars on
/// the lanes around the viewer, each a real car of the vehicle package driven by a
/// <see cref="TrafficCar"/>. Cars are placed out of the viewer's sight between
/// <see cref="MinSpawnDistance"/> and <see cref="SpawnRadius"/>, and parked (switched off, kept for
/// reuse) when they fall behind beyond <see cref="DespawnRadius"/> or stand stuck, again only out
/// of sight, save a car stuck so long it is taken away wherever it is. The game hands it the road network, the viewer and a factory for new cars.
/// </summary>
public sealed class TrafficSystem : Component
{
    /// <summary>Tries at a free, hidden lane point per car wanted at one upkeep.</summary>
    private const int SpawnTries = 8;

    /// <summary>Metres of lane kept free around a new car.</summary>
    private const float SpawnClearance = 14f;

    /// <summary>Seconds a car may stand stuck before it is taken away (when out of sight).</summary>
    private const float StuckLimit = 20f;

    /// <summary>Seconds after which a stuck car is taken away even in sight: better gone than a jam for good.</summary>
    private const float LastResortStuckLimit = 90f;

    private readonly List<TrafficCar> _cars = [];
    private readonly List<TrafficCar> _parked = [];
    private readonly List<int> _nearLanes = [];
    private Vector3 _nearLanesAround = new(float.MaxValue);
    private float _upkeepIn;
    private Dictionary<(int, int), int>? _laneEnds;
    private Dictionary<(int, int), int>? _laneStarts;

    /// <summary>Cars kept around the viewer.</summary>
    public int Density { get; set; } = 40;

    public float SpawnRadius { get; set; } = 260f;

    /// <summary>No car is placed nearer the viewer than this, seen or not.</summary>
    public float MinSpawnDistance { get; set; } = 60f;

    public float DespawnRadius { get; set; } = 320f;

    /// <summary>Metres past a lane's end its cars stop for a signal or a busy junction: the lanes stop short of the junction.</summary>
    public float StopLineOffset { get; set; } = 1.5f;

    /// <summary>Cars further than this from the viewer are not drawn: small in the haze, and each costs its own draw calls.</summary>
    public float DrawDistance { get; set; } = 180f;

    /// <summary>Cars further than this draw their one-mesh far model, where they have one, instead of their panels and turning wheels.</summary>
    public float DetailDistance { get; set; } = 40f;

    /// <summary>Seconds between two rounds of placing and parking cars.</summary>
    public float UpkeepSeconds { get; set; } = 0.5f;

    /// <summary>Layers a new car's wheels are set down on.</summary>
    public int GroundMask { get; set; } = ~0;

    public ITrafficRoads? Roads { get; set; }

    public ITrafficViewer? Viewer { get; set; }

    /// <summary>Makes a new traffic car, switched on, anywhere; the system places it.</summary>
    public Func<Scene, VehicleController>? CarFactory { get; set; }

    /// <summary>What else the cars brake for.</summary>
    public List<ITrafficObstacle> Obstacles { get; } = [];

    /// <summary>The cars driving now.</summary>
    public IReadOnlyList<TrafficCar> Cars => _cars;

    public bool IsInitialized { get; private set; }

    internal JunctionPassages Passages { get; } = new();

    /// <summary>The lane whose centre line ends at a point (to a tenth of a metre), if any.</summary>
    public int? LaneEndingAt(Vector2 point) => LaneAt(point, _laneEnds ??= Index(lane => lane.End));

    /// <summary>The lane whose centre line starts at a point (to a tenth of a metre), if any.</summary>
    public int? LaneStartingAt(Vector2 point) => LaneAt(point, _laneStarts ??= Index(lane => lane.Start));

    private static int? LaneAt(Vector2 point, Dictionary<(int, int), int> index) => index.TryGetValue(Key(point), out var lane) ? lane : null;

    private Dictionary<(int, int), int> Index(Func<TrafficLane, Vector2> point)
    {
        var index = new Dictionary<(int, int), int>();
        var lanes = Roads?.Lanes ?? [];
        for (var i = 0; i < lanes.Count; i++)
            index.TryAdd(Key(point(lanes[i])), i);
        return index;
    }

    private static (int, int) Key(Vector2 point) => ((int)MathF.Round(point.X * 10f), (int)MathF.Round(point.Y * 10f));

    /// <summary>Starts the traffic: fills the lanes around the viewer at once, out of sight, and keeps them filled.</summary>
    public void Initialize()
    {
        if (Roads == null || Viewer == null || CarFactory == null)
        {
            Log.Warning("Traffic: no roads, viewer or car factory set; the traffic stays off.");
            return;
        }
        IsInitialized = true;
        FindNearLanes(Viewer.Focus);
        for (var i = 0; i < Density * SpawnTries && _cars.Count < Density; i++)
            TrySpawn(Viewer.Focus, MinSpawnDistance * 0.5f);
        _upkeepIn = UpkeepSeconds;
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;
        var clock = Clock;
        var seconds = clock.DeltaTime;
        if (seconds <= 0f)
            return;
        foreach (var car in _cars)
            car.Drive(seconds, clock.Time);
        _upkeepIn -= seconds;
        if (_upkeepIn > 0f)
            return;
        _upkeepIn = UpkeepSeconds;
        Upkeep(Viewer!.Focus);
    }

    /// <summary>Puts a car on a lane point now, wherever the viewer is: for scripted scenes and tests.</summary>
    public TrafficCar AddCar(int lane, float along)
    {
        var point = Roads!.Lanes[lane].PointAt(along);
        var height = SceneObject.Scene.Physics.Raycast(new Vector3(point.X, 40f, point.Y), -Vector3.UnitY, 80f, out var hit, GroundMask) ? hit.Point.Y : 0f;
        var car = TakeCar();
        car.Place(this, lane, along, height + 0.05f);
        _cars.Add(car);
        return car;
    }

    private void Upkeep(Vector3 focus)
    {
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            var car = _cars[i];
            var at = car.Car.Transform.Position;
            var distance = Vector3.DistanceSquared(at, focus);
            car.ShowModel(distance < DrawDistance * DrawDistance, distance < DetailDistance * DetailDistance);
            var far = distance > DespawnRadius * DespawnRadius;
            if (((far || car.StuckSeconds > StuckLimit || !car.Car.IsAlive) && !Viewer!.CanSee(at)) || car.StuckSeconds > LastResortStuckLimit)
                Park(i);
        }
        if (Vector3.DistanceSquared(focus, _nearLanesAround) > 40f * 40f)
            FindNearLanes(focus);
        for (var i = 0; i < SpawnTries && _cars.Count < Density; i++)
            TrySpawn(focus, MinSpawnDistance);
    }

    private void Park(int index)
    {
        var car = _cars[index];
        _cars.RemoveAt(index);
        car.Leave();
        if (!car.IsAlive)
            return;
        car.SceneObject.SetActive(false);
        _parked.Add(car);
    }

    /// <summary>The lanes with some part within the spawn radius, the ones new cars are drawn from.</summary>
    private void FindNearLanes(Vector3 focus)
    {
        _nearLanesAround = focus;
        _nearLanes.Clear();
        var ground = new Vector2(focus.X, focus.Z);
        var lanes = Roads!.Lanes;
        for (var i = 0; i < lanes.Count; i++)
        {
            if (lanes[i].Project(ground).Distance < SpawnRadius)
                _nearLanes.Add(i);
        }
    }

    private void TrySpawn(Vector3 focus, float minDistance)
    {
        if (_nearLanes.Count == 0)
            return;
        var random = Random;
        var lane = _nearLanes[random.Range(0, _nearLanes.Count)];
        var info = Roads!.Lanes[lane];
        if (info.Length < SpawnClearance)
            return;
        var along = random.Range(SpawnClearance * 0.5f, info.Length - SpawnClearance * 0.5f);
        var point = info.PointAt(along);
        var distance = Vector2.Distance(point, new Vector2(focus.X, focus.Z));
        if (distance < minDistance || distance > SpawnRadius || !IsFree(point))
            return;
        if (!SceneObject.Scene.Physics.Raycast(new Vector3(point.X, 40f, point.Y), -Vector3.UnitY, 80f, out var hit, GroundMask))
            return;
        if (!Viewer!.CanSee(new Vector3(point.X, hit.Point.Y + 1f, point.Y)))
            AddCar(lane, along);
    }

    private bool IsFree(Vector2 point)
    {
        foreach (var car in _cars)
        {
            var at = car.Car.Transform.Position;
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Z), point) < SpawnClearance * SpawnClearance)
                return false;
        }
        foreach (var obstacle in Obstacles)
        {
            var at = obstacle.Position;
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Z), point) < SpawnClearance * SpawnClearance)
                return false;
        }
        return true;
    }

    /// <summary>A parked car switched back on (its owner repaints it then), else a new one.</summary>
    private TrafficCar TakeCar()
    {
        while (_parked.Count > 0)
        {
            var car = _parked[^1];
            _parked.RemoveAt(_parked.Count - 1);
            if (!car.IsAlive)
                continue;
            car.SceneObject.SetActive(true);
            return car;
        }
        var made = CarFactory!(SceneObject.Scene);
        return made.GetComponent<TrafficCar>() ?? made.SceneObject.AddComponent<TrafficCar>();
    }
}
