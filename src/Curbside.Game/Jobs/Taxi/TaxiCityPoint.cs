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
    private TaxiClient? _client;
    private int _clientIndex;

    public CityPointSO? Info { get; internal set; }

    public TargetMarker? StartMarker { get; internal set; }

    public TargetMarker? FinishMarker { get; internal set; }

    /// <summary>Where the waiting client appears, facing the road.</summary>
    public SceneObject? ClientSpawnPoint { get; internal set; }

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
        ActiveMarker = StartMarker;
        StartMarker?.Enable(enterCallback, exitCallback);
        SpawnClient();
        Client?.WaitCar();
        return StartMarker;
    }

    public TargetMarker? SetAsFinish(Action enterCallback)
    {
        ActiveMarker = FinishMarker;
        FinishMarker?.Enable(enterCallback);
        return FinishMarker;
    }

    /// <summary>Both markers off and the client gone.</summary>
    public void Disable()
    {
        StartMarker?.Disable();
        FinishMarker?.Disable();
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
        var spawn = ClientSpawnPoint?.Transform ?? Transform;
        _client = spawner.SpawnTaxiClient(_clientIndex, spawn.Position, spawn.Rotation);
    }

    private void DestroyClient()
    {
        if (_client is { IsAlive: true } client)
            client.SceneObject.Destroy();
        _client = null;
    }
}
