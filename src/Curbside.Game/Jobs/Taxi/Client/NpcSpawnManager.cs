/*
 * Instantiates taxi clients from a list of templates, by index or at random, and parents them
 * under Holder. The random spawn goes through the indexed one, so both share its range check and
 * its demand for a TaxiClient on the new root. The component publishes itself as Instance on
 * creation.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi.Client;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Makes taxi clients from the scene's client templates, under one holder object.</summary>
public sealed class NpcSpawnManager : Component
{
    private SceneObject? _holder;

    public static NpcSpawnManager? Instance { get; private set; }

    /// <summary>Where spawned characters are put; this object when unset.</summary>
    public SceneObject Holder
    {
        // A holder destroyed since it was set also falls back to this object.
        get => _holder is { IsAlive: true } holder ? holder : SceneObject;
        set => _holder = value;
    }

    public IReadOnlyList<Template> TaxiClientTemplates { get; set; } = [];

    public int TaxiClientsCount => TaxiClientTemplates.Count;

    /// <summary>A client of template <paramref name="index"/>, in [0, <see cref="TaxiClientsCount"/>).</summary>
    public TaxiClient SpawnTaxiClient(int index, Vector3 position, Quaternion rotation)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // With three templates, 0 to 2 pass and 3 throws before anything is instantiated.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TaxiClientsCount);
        var root = TaxiClientTemplates[index].Instantiate(position, rotation, Holder);
        return root.GetComponent<TaxiClient>() ?? throw new InvalidOperationException($"Template '{TaxiClientTemplates[index].Name}' makes no taxi client.");
    }

    public TaxiClient SpawnRandomTaxiClient(Vector3 position, Quaternion rotation) =>
        SpawnTaxiClient(Random.Range(0, TaxiClientsCount), position, rotation);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        // If a later manager has taken Instance, destroying this one leaves that reference in
        // place.
        if (Instance == this)
            Instance = null;
    }
}
