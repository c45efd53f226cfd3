using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.UI;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Warehouse;

/// <summary>The warehouse job of a game scene: the dispatcher with its order factory, the warehouses on their lots, the delivery points and the panels.</summary>
internal static class WarehouseJob
{
    private static readonly Lazy<AudioClip[]> Crunches = new(() =>
    [
        Crunch("Cargo crunch low", 70f, 0.35f),
        Crunch("Cargo crunch high", 140f, 0.25f),
    ]);

    /// <param name="places">The holder of the place markers; the warehouses stand on theirs.</param>
    public static WarehouseManager Add(Scene scene, SceneObject places, CityPlan plan, GameContent content, MainPanel hud)
    {
        var root = new SceneObject(nameof(WarehouseManager), scene: scene);
        var factory = root.AddComponent<WarehouseOrderFactory>();
        factory.CargoInfos = [.. content.CargoTypes.All];
        factory.ItemInfos = [.. content.WarehouseItems.All];
        var goods = content.WarehouseItems.All.ToList();
        var buildings = new List<WarehouseBuilding>();
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.Warehouse))
        {
            if (places.FindChild(place.Id) is { } marker)
                buildings.Add(WarehouseSite.Build(marker, place, goods));
        }
        var manager = root.AddComponent<WarehouseManager>();
        manager.OrderFactory = factory;
        manager.Buildings = [.. buildings];
        manager.PointsHolder = DeliveryPoints.Add(places, plan, content);
        var crunch = new SceneObject("Cargo break sound", root);
        crunch.AddComponent<AudioSource>();
        manager.CargoBreakSoundPlayer = crunch.AddComponent<RandomSoundPlayer>();
        manager.CargoBreakSoundPlayer.Clips = Crunches.Value;
        var panels = hud.SceneObject;
        manager.OrderListPanel = WarehousePanelsView.BuildOrderList(panels);
        manager.WorkNotAvailablePanel = WarehousePanelsView.BuildWorkNotAvailable(panels);
        manager.OrderCompletePanel = WarehousePanelsView.BuildOrderComplete(panels);
        return manager;
    }

    /// <summary>Cardboard and glass giving way: a low thud under a burst of crackle that dies quickly.</summary>
    private static AudioClip Crunch(string name, float thud, float seconds)
    {
        var crackle = new Random(name.Length * 104729);
        return AudioClip.Synthesize(name, seconds, SoundSynth.DefaultSampleRate, t =>
        {
            var fade = MathF.Max(0f, 1f - t / seconds);
            var noise = (float)(crackle.NextDouble() * 2.0 - 1.0);
            return 0.5f * fade * fade * (0.6f * noise + 0.5f * MathF.Sin(MathF.Tau * thud * t));
        });
    }
}
