using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Taxi.Client;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>
/// A place of the city where a client waits (the start marker) and where a ride can end (the
/// finish marker). It owns the client standing there and picks which kind comes next.
/// </summary>
public sealed class TaxiCityPoint : Component
{
    private CityPointSO? _info;
    private TargetMarker? _startMarker;
    private TargetMarker? _finishMarker;
    private SceneObject? _clientSpawnPoint;
    private TaxiClient? _client;
    private int _clientIndex;

    public CityPointSO? Info
    {
        get => _info;
        internal set => _info = value;
    }

    public TargetMarker? StartMarker
    {
        get => _startMarker;
        internal set => _startMarker = value;
    }

    public TargetMarker? FinishMarker
    {
        get => _finishMarker;
        internal set => _finishMarker = value;
    }

    /// <summary>Where the waiting client appears, facing the road.</summary>
    public SceneObject? ClientSpawnPoint
    {
        get => _clientSpawnPoint;
        internal set => _clientSpawnPoint = value;
    }

    /// <summary>The marker armed last; kept when the point is disabled.</summary>
    public TargetMarker? ActiveMarker { get; private set; }

    /// <summary>The client standing at or riding from this point, if any.</summary>
    public TaxiClient? Client => _client is { IsAlive: true } client ? client : null;

    public Vector3 Position => Transform.Position;

    public void RandomizeNewClient() =>
        _clientIndex = Random.Range(0, NpcSpawnManager.Instance?.TaxiClientsCount ?? 0);

    /// <summary>Arms the start marker and puts a fresh client there, waving.</summary>
    public TargetMarker? SetAsStart(Action enterCallback, Action? exitCallback)
    {
        ActiveMarker = _startMarker;
        _startMarker?.Enable(enterCallback, exitCallback);
        SpawnClient();
        Client?.WaitCar();
        return _startMarker;
    }

    public TargetMarker? SetAsFinish(Action enterCallback)
    {
        ActiveMarker = _finishMarker;
        _finishMarker?.Enable(enterCallback);
        return _finishMarker;
    }

    /// <summary>Both markers off and the client gone.</summary>
    public void Disable()
    {
        _startMarker?.Disable();
        _finishMarker?.Disable();
        DestroyClient();
    }

    protected override void OnFirstFrame() => RandomizeNewClient();

    private void SpawnClient()
    {
        DestroyClient();
        if (NpcSpawnManager.Instance is not { } spawner)
        {
            Log.Error($"The scene has no character spawner: no taxi client can wait at '{Name}'.");
            return;
        }
        var spawn = _clientSpawnPoint?.Transform ?? Transform;
        _client = spawner.SpawnTaxiClient(_clientIndex, spawn.Position, spawn.Rotation);
    }

    private void DestroyClient()
    {
        if (_client is { IsAlive: true } client)
            client.SceneObject.Destroy();
        _client = null;
    }
}
