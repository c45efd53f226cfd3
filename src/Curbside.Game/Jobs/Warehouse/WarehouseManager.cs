/*
 * Keeps idle time and a running order apart through IsOrderActive: idle frames choose which
 * warehouse to light, while a running order drives its own buildings and markers. Orders come from
 * the desk's list panel, from a scripted call or from the result panel's Proceed, and all three
 * pass through StartOrder, which clears the highlight first. During the drive the order reports
 * hits to OnCarDamage, and Pay turns reward, penalty and combo index into money and experience.
 * OnCreated publishes Instance and collects the delivery points, so both are empty before it runs.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Player;
using Curbside.Game.UI;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// The warehouse dispatcher: while idle it lights the warehouse nearest the player; at its desk
/// it offers orders, and an accepted order becomes a delivery paid with a combo multiplier for
/// deliveries in a row, less damage, plus warehouse experience; then the player quits or goes on.
/// </summary>
public sealed class WarehouseManager : OrderDispatcher<WarehouseOrder>
{
    /// <summary>The nearest warehouse is lit only this close to the player, in metres.</summary>
    public const float MaxWarehouseHighlightRadius = 300f;

    /// <summary>A delivery point lies at least this far from the warehouse, in metres.</summary>
    public const float MinOrderRadius = 1f;

    public const int MaxComboIndex = WarehousePay.MaxComboIndex;

    private WarehouseDeliveryPoint[] _deliveryPoints = [];
    private bool _isOrdersAvailable;
    /// <summary>
    /// Forces the next HighlightNearest to apply its choice even when it equals LitWarehouse,
    /// because the buildings may have been switched by other code since.
    /// </summary>
    private bool _isHighlightStale = true;
    /// <summary>
    /// Kept from the first frame so that OnDestroyed unsubscribes from the same panel it subscribed
    /// to.
    /// </summary>
    private MainPanel? _hud;

    public static WarehouseManager? Instance { get; private set; }

    /// <summary>Raised after every completed delivery.</summary>
    public event Action? OrderCompleteEvent;

    public IReadOnlyList<float> ComboMultipliers => WarehousePay.ComboMultipliers;

    public WarehouseBuilding[] Buildings { get; internal set; } = [];

    /// <summary>The parent of every delivery point.</summary>
    public SceneObject? PointsHolder { get; internal set; }

    /// <summary>Played on every damage charge.</summary>
    public RandomSoundPlayer? CargoBreakSoundPlayer { get; internal set; }

    public WarehouseOrderFactory? OrderFactory { get; internal set; }

    /// <summary>What opens the job; none leaves it open.</summary>
    public QuestRequirement? WorkAvailableRequirement { get; internal set; }

    public WarehouseOrderListPanel? OrderListPanel { get; internal set; }

    public WorkNotAvailablePanel? WorkNotAvailablePanel { get; internal set; }

    public WarehouseOrderCompletePanel? OrderCompletePanel { get; internal set; }

    public WarehouseItemSO[] ItemInfos => OrderFactory?.ItemInfos ?? [];

    public IReadOnlyList<WarehouseDeliveryPoint> DeliveryPoints => _deliveryPoints;

    /// <summary>The warehouse lit now, if any.</summary>
    public WarehouseBuilding? LitWarehouse { get; private set; }

    /// <summary>
    /// Only an explicit false closes the job: with no requirement set, or with no requirements
    /// service in the scene, the result is true.
    /// </summary>
    public bool IsWorkRequirementMet =>
        WorkAvailableRequirement is not { } requirement || GameServices.FindOrWarnOnce<IQuestRequirements>(SceneObject.Scene, "quest requirements count as met")?.IsMet(requirement) != false;

    private static PlayerController? Player => PlayerController.Instance;

    public override void SetActive(bool isActive)
    {
        _isOrdersAvailable = isActive;
        // Switching on enables all the buildings at once; the stale flag makes the next idle frame
        // dim all but the nearest.
        _isHighlightStale = true;
        foreach (var building in Buildings)
            building.Enable(isActive);
        if (!isActive)
        {
            LitWarehouse = null;
            foreach (var point in _deliveryPoints)
                point.Disable();
        }
    }

    public void OnWarehouseInteractableActivated(WarehouseBuilding warehouse)
    {
        if (!IsWorkRequirementMet)
        {
            WorkNotAvailablePanel?.Show();
            return;
        }
        if (OrderFactory == null)
        {
            Log.Error("The warehouse job has no order factory: no orders are offered.");
            return;
        }
        // The list panel receives StartOrder as its callback, so nothing starts here.
        // CreateOrderList returns an empty list when PointsFrom finds no point.
        OrderListPanel?.Show(OrderFactory.CreateOrderList(warehouse, PointsFrom(warehouse)), StartOrder);
    }

    /// <summary>A scripted order: whatever runs is stopped first.</summary>
    public void StartCustomOrder(WarehouseBuilding warehouse, WarehouseDeliveryPoint endPoint, CarCargoTypeSO cargoType)
    {
        // Cancelling comes first, so the running order is stopped even when a missing factory
        // means that no new one follows. This path checks neither the work requirement nor the
        // minimum distance.
        CancelActiveOrder();
        if (OrderFactory != null)
            StartOrder(OrderFactory.CreateOrder(cargoType, warehouse, endPoint));
    }

    public void CancelActiveOrder()
    {
        // A new, delivered or stopped order, or none at all, is left alone, so the cancel button
        // and scripted calls can come at any time.
        if (ActiveOrder is not { State: WarehouseOrderState.Loading or WarehouseOrderState.Driving } order)
            return;
        // Stop cleans up and raises EndEvent before it returns, so its handlers run while
        // IsOrderActive is still true.
        order.Stop();
        IsOrderActive = false;
    }

    public void OnCarDamage(WarehouseOrder order, float normalizedDamage)
    {
        // Charges count only for the order now running and only once loading is over; a late
        // report from an earlier order is dropped.
        if (!IsOrderActive || order != ActiveOrder || order.State != WarehouseOrderState.Driving)
            return;
        // A hit of 0.5 costs floor(0.5 * 50) = 25. Penalties add up over the drive without a cap
        // here.
        var penalty = WarehousePay.Penalty(normalizedDamage);
        order.AddPenalty(penalty);
        JobHud.ShowPenalty(penalty);
        CargoBreakSoundPlayer?.Play(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        // Inactive points are included because a point may be switched off while no order uses it.
        // Without a holder the array is empty and no desk orders can be made.
        _deliveryPoints = PointsHolder?.GetComponentsInChildren<WarehouseDeliveryPoint>(includeInactive: true).ToArray() ?? [];
        CityActivityRegistry.Of(SceneObject.Scene).Register(CityActivitySlot.WarehouseManager, this);
    }

    protected override void OnFirstFrame()
    {
        _hud = UiManager.Instance?.MainPanel;
        if (_hud?.CancelWarehouseOrderButton is { } cancel)
            cancel.OnClick += CancelActiveOrder;
    }

    protected override void OnFrame()
    {
        // While an order runs, relighting would disturb the warehouse marker and pallets that the
        // order controls.
        if (_isOrdersAvailable && !IsOrderActive)
            HighlightNearest();
    }

    protected override void OnDestroyed()
    {
        if (_hud?.CancelWarehouseOrderButton is { } cancel)
            cancel.OnClick -= CancelActiveOrder;
        // Clears the reference only if it is still this manager, so a newer one that has replaced
        // it stays reachable.
        if (Instance == this)
            Instance = null;
    }

    private void HighlightNearest()
    {
        // Needed for the case without a player, where Nearest is not called and does not set the
        // distance.
        var distance = float.MaxValue;
        var nearest = Player is { } player ? Nearest(player.PlayerTransform.Position, out distance) : null;
        var lit = nearest != null && distance <= MaxWarehouseHighlightRadius ? nearest : null;
        // Runs each idle frame, so the buildings are touched only when the choice changes or is
        // stale. With warehouses at 120 m and 310 m the first is lit; if the nearest is at 310 m,
        // none is.
        if (lit == LitWarehouse && !_isHighlightStale)
            return;
        (LitWarehouse, _isHighlightStale) = (lit, false);
        foreach (var building in Buildings)
        {
            if (building != lit)
                building.Enable(false);
        }
        // Lit after the others are dimmed. WarehouseBuilding.Enable shows the world marker only if
        // the work requirement is met, but the entry point works either way, so the desk can
        // explain the refusal.
        lit?.Enable(true);
    }

    private WarehouseBuilding? Nearest(Vector3 position, out float distance)
    {
        WarehouseBuilding? nearest = null;
        distance = float.MaxValue;
        foreach (var building in Buildings)
        {
            var d = Vector3.Distance(position, building.Position);
            // The strict comparison keeps the earlier building in Buildings on a tie. With no
            // buildings the result is null and the distance stays at float.MaxValue.
            if (d < distance)
                (nearest, distance) = (building, d);
        }
        return nearest;
    }

    /// <summary>
    /// Drops points that stand practically on the warehouse, such as one 0.5 m away; the distance
    /// is a straight line.
    /// </summary>
    private List<WarehouseDeliveryPoint> PointsFrom(WarehouseBuilding warehouse) =>
        _deliveryPoints.Where(point => Vector3.Distance(point.Position, warehouse.Position) >= MinOrderRadius).ToList();

    /// <summary>No warehouse is lit while a delivery runs.</summary>
    protected override void StartOrder(WarehouseOrder order)
    {
        (LitWarehouse, _isHighlightStale) = (null, true);
        // The highlight is already reset, so once the order ends the first idle frame relights the
        // nearest warehouse, even if it is the same one as before.
        base.StartOrder(order);
    }

    protected override void Pay(WarehouseOrder order)
    {
        // With combo index 2, reward 200 and penalty 30, the multiplier is 1.5, the payout is
        // floor(1.5 * 170) = 255 and the experience is 170. The totals below are read before the
        // experience is added, because the panel needs the state on both sides of the change.
        var multiplier = WarehousePay.Multiplier(ComboIndex);
        var totalBefore = PlayerData.GetTotalWarehouseExp();
        var progressBefore = PlayerData.WarehouseLevelProgress;
        var levelBefore = PlayerData.WarehouseExpLevel;
        PlayerData.AddMoney(WarehousePay.Payout(order.Reward, order.Penalty, multiplier));
        PlayerData.AddWarehouseExperience(WarehousePay.Experience(order.Reward, order.Penalty));
        var levelsGained = PlayerData.WarehouseExpLevel - levelBefore;
        // The panel gets the combo as a count from 1, so index 2 is passed as 3.
        OrderCompletePanel?.Show(new DeliveryResult(order.Reward, order.Penalty, ComboIndex + 1, multiplier, totalBefore, progressBefore,
            levelsGained, PlayerData.WarehouseLevelProgress), Quit, Proceed);
        // Advanced only after the payout and the panel have used the current index. Index 4 wraps
        // to 0, so the multiplier falls from 2.5 back to 1.
        ComboIndex = WarehousePay.NextComboIndex(ComboIndex);
        OrderCompleteEvent?.Invoke();
    }

    /// <summary>
    /// Builds the next order without the desk: from the nearest warehouse, with no 300 m limit, and
    /// for the cargo class of the car the player has now, not that of the last order. If any part
    /// is missing it falls back to Quit.
    /// </summary>
    private void Proceed()
    {
        var warehouse = Player is { } player ? Nearest(player.PlayerTransform.Position, out _) : null;
        var cargo = Player?.ActiveCar?.CarInfo?.CargoInfo;
        var points = warehouse != null ? PointsFrom(warehouse) : [];
        if (warehouse == null || cargo == null || points.Count == 0 || OrderFactory == null)
        {
            Log.Warning("No next delivery can be made: no warehouse, car or delivery point.");
            Quit();
            return;
        }
        var destination = points[Random.Range(0, points.Count)];
        StartOrder(OrderFactory.CreateOrder(cargo, warehouse, destination));
    }
}
