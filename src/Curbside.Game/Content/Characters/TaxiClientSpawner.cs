using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi.Client;

namespace Curbside.Game.Content.Characters;

/// <summary>Puts the taxi client spawner, with every client template and a holder for the clients, into a game scene.</summary>
public static class TaxiClientSpawner
{
    public static NpcSpawnManager Add(Scene scene)
    {
        var manager = new SceneObject(nameof(NpcSpawnManager), scene: scene).AddComponent<NpcSpawnManager>();
        manager.Holder = new SceneObject("Taxi clients", manager.SceneObject);
        manager.TaxiClientTemplates = TaxiClientTemplates.All;
        return manager;
    }
}
