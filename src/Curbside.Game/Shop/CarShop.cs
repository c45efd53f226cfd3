using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Services;
using Curbside.Game.UI;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Shop;

/// <summary>
/// The street car shop: display cars on a lot, each with a price tag and buy button, and a use
/// point once bought. It keeps no state of its own: ownership and money are read afresh from the
/// player's progress on every redraw. A purchase that cannot be made on the spot opens the showroom.
/// </summary>
public sealed class CarShop : Component, ICityActivity
{
    public const float MaxMarkerVisibleDistance = 100f;

    private CarShopSlot[] _carSlots = [];

    public static CarShop? Instance { get; private set; }

    /// <summary>The shop takes no job of its own, so it never silences the other activities.</summary>
    public event Action<bool, ICityActivity>? StartActivityEvent
    {
        add { }
        remove { }
    }

    /// <summary>The parent of every slot, inactive ones included.</summary>
    public SceneObject? CarSlotsHolder { get; set; }

    /// <summary>The point the shop's world marker follows.</summary>
    public SceneObject? OverlayMarkerTarget { get; set; }

    /// <summary>The shop owner's interaction point; what it does is wired by the scene.</summary>
    public VisualInteractable? OwnerInteractable { get; set; }

    public IReadOnlyList<CarShopSlot> CarSlots => _carSlots;

    public void SetActive(bool isActive)
    {
        foreach (var slot in _carSlots)
        {
            slot.SetInteractable(isActive);
            if (isActive)
                slot.UpdateView();
        }
        if (OverlayMarkerTarget != null && UiManager.Instance?.MainPanel?.MarkersController is { } markers)
        {
            if (isActive)
                markers.ShowMarker(OverlayMarkerTarget, WorldMarkerType.CarShop, MaxMarkerVisibleDistance);
            else
                markers.HideMarker(OverlayMarkerTarget);
        }
        OwnerInteractable?.Disable(!isActive);
        UiManager.Instance?.MainPanel?.ShowShowroomButton(isActive);
    }

    /// <summary>Redraws every slot, as after a purchase or an advert unlock in the showroom.</summary>
    public void UpdateCarShop() => UpdateSlots();

    public void OnBuyButton(CarShopSlot carSlot)
    {
        if (carSlot.CarInfo is not { } car || PlayerData.GetCarState(car.Id) != CarState.OnSale)
            return;
        if (PlayerData.IsCarUnlockConditionMet(car.UnlockCondition, car.ConditionValue) && PlayerData.TrySpendMoney(car.Price))
        {
            PlayerData.SetCarBought(car.Id);
            UpdateSlots();
            AnalyticManager.Instance?.ReportItemBought(car.Id);
            return;
        }
        // Too little money or the condition not met: the showroom offers the other ways to the car.
        if (UiManager.Instance?.CarShowroomPanel is not { } showroom)
        {
            Log.Warning("The scene has no car showroom to offer the car in.");
            return;
        }
        var mainPanel = UiManager.Instance.MainPanel;
        mainPanel?.Enable(false);
        showroom.Show(car.Id, spawnCar: false, () => mainPanel?.Enable(true));
    }

    protected override void OnCreated()
    {
        Instance = this;
        _carSlots = CarSlotsHolder?.GetComponentsInChildren<CarShopSlot>(includeInactive: true).ToArray() ?? [];
        CityActivityRegistry.Of(SceneObject.Scene).Register(CityActivitySlot.CarShop, this);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void UpdateSlots()
    {
        foreach (var slot in _carSlots)
            slot.UpdateView();
    }
}
