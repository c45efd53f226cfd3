using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Services;
using Curbside.Game.Shop;
using Curbside.Game.Tests.Player;
using Curbside.Game.Tests.Services;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.Shop;

/// <summary>The real City with its car shop and showroom, the player on foot at the start, and every analytics event recorded.</summary>
internal sealed class ShopCity : IDisposable
{
    private ShopCity(PlayerCity city)
    {
        City = city;
        AnalyticManager.Instance!.Service = Analytics;
    }

    public PlayerCity City { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public CarShop Shop => CarShop.Instance!;

    public CarShowroomPanel Showroom => (CarShowroomPanel)UiManager.Instance!.CarShowroomPanel!;

    public MainPanel MainPanel => UiManager.Instance!.MainPanel!;

    public static ShopCity Start() => new(PlayerCity.Start());

    public CarShopSlot Slot(string carId) => Shop.CarSlots.Single(slot => slot.CarId == carId);

    public CarSO Car(string carId) => Showroom.CarInfos.Single(car => car.Id == carId);

    /// <summary>The names of the recorded events, adverts' own events left out.</summary>
    public List<string> EventNames() => Analytics.Events.Where(e => e.Name != "AdEvent").Select(e => e.Name).ToList();

    public static void GiveMoney(int money) => PlayerData.Money = money;

    public void RunFrames(int frames = 1) => City.Game.RunFrames(frames);

    public void Dispose() => City.Dispose();
}
