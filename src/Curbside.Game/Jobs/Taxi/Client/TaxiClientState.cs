using Curbside.Game.Core.States;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>A state of the taxi client, with the client it belongs to at hand.</summary>
public abstract class TaxiClientState : StateBase
{
    private TaxiClient? _main;

    protected TaxiClient Main => _main is { IsAlive: true } main ? main
        : _main = GetComponent<TaxiClient>() ?? throw new InvalidOperationException($"'{Name}' has no taxi client.");
}
