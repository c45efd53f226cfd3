using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Core.Fakes;

/// <summary>
/// A game scene with the real managers and fakes for what later jobs bring: the five activities
/// (created in scrambled order, so only their slots can give the switching order), the story,
/// the car spawner and the player.
/// </summary>
internal sealed class TestCityScene
{
    private static readonly CityActivitySlot[] CreationOrder =
    [
        CityActivitySlot.WarehouseManager, CityActivitySlot.CarShop, CityActivitySlot.Quest_v2Manager,
        CityActivitySlot.QuestManager, CityActivitySlot.TaxiManager,
    ];

    public List<string> Journal { get; } = [];

    public Dictionary<CityActivitySlot, TestActivity> Activities { get; } = [];

    public FakeStory Story { get; } = new();

    public FakeCarSpawner Spawner { get; } = new();

    public FakePlayer Player { get; } = new();

    public GameSceneManagers Managers { get; private set; } = null!;

    public static TestCityScene Load(TestGame game, Action<Scene, TestCityScene>? extra = null, IEnumerable<CityActivitySlot>? slots = null)
    {
        var city = new TestCityScene();
        game.LoadScene(scene =>
        {
            var present = (slots ?? CreationOrder).ToHashSet();
            foreach (var slot in CreationOrder.Where(present.Contains))
                city.Activities[slot] = new SceneObject(slot.ToString()).AddComponent(new TestActivity { Slot = slot, Journal = city.Journal });
            scene.AddService<ISideTasksSwitch>(city.Story);
            scene.AddService<IPlayerCarSpawner>(city.Spawner);
            scene.AddService<IPlayerPlacement>(city.Player);
            city.Managers = GameScenes.AddManagers(scene);
            extra?.Invoke(scene, city);
        }, SceneNames.City);
        return city;
    }
}
