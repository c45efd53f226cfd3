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
public sealed class WarehouseManager : Component, ICityActivity
{
    /// <summary>The nearest warehouse is lit only this close to the player, in metres.</summary>
    public const float MaxWarehouseHighlightRadius = 300f;

    /// <summary>A delivery point lies at least this far from the warehouse, in metres.</summary>
    public const float MinOrderRadius = 1f;

    public const int MaxComboIndex = WarehousePay.MaxComboIndex;

    private WarehouseDeliveryPoint[] _deliveryPoints = [];
    private bool _isOrdersAvailable;
    private bool _isOrderActive;
    private WarehouseOrder? _activeOrder;
    private int _comboIndex;
    private bool _isHighlightStale = true;
    private MainPanel? _hud;

    public static WarehouseManager? Instance { get; private set; }

    public event Action<bool, ICityActivity>? StartActivityEvent;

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

    /// <summary>The running order, or the delivered one whose result is still open.</summary>
    public WarehouseOrder? ActiveOrder => _activeOrder;

    public bool IsOrderActive => _isOrderActive;

    public int ComboIndex => _comboIndex;

    /// <summary>The warehouse lit now, if any.</summary>
    public WarehouseBuilding? LitWarehouse { get; private set; }

    public bool IsWorkRequirementMet =>
        WorkAvailableRequirement is not { } requirement || GameServices.FindOrWarnOnce<IQuestRequirements>(SceneObject.Scene, "quest requirements count as met")?.IsMet(requirement) != false;

    private static PlayerController? Player => PlayerController.Instance;

    public void SetActive(bool isActive)
    {
        _isOrdersAvailable = isActive;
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
        OrderListPanel?.Show(OrderFactory.CreateOrderList(warehouse, PointsFrom(warehouse)), StartOrder);
    }

    /// <summary>A scripted order: whatever runs is stopped first.</summary>
    public void StartCustomOrder(WarehouseBuilding warehouse, WarehouseDeliveryPoint endPoint, CarCargoTypeSO cargoType)
    {
        CancelActiveOrder();
        if (OrderFactory != null)
            StartOrder(OrderFactory.CreateOrder(cargoType, warehouse, endPoint));
    }

    public void CancelActiveOrder()
    {
        if (_activeOrder is not { State: WarehouseOrderState.Loading or WarehouseOrderState.Driving } order)
            return;
        order.Stop();
        _isOrderActive = false;
    }

    public void OnCarDamage(WarehouseOrder order, float normalizedDamage)
    {
        if (!_isOrderActive || order != _activeOrder || order.State != WarehouseOrderState.Driving)
            return;
        var penalty = WarehousePay.Penalty(normalizedDamage);
        order.AddPenalty(penalty);
        JobHud.ShowPenalty(penalty);
        CargoBreakSoundPlayer?.Play(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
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
        if (_isOrdersAvailable && !_isOrderActive)
            HighlightNearest();
    }

    protected override void OnDestroyed()
    {
        if (_hud?.CancelWarehouseOrderButton is { } cancel)
            cancel.OnClick -= CancelActiveOrder;
        if (Instance == this)
            Instance = null;
    }

    private void HighlightNearest()
    {
        var distance = float.MaxValue;
        var nearest = Player is { } player ? Nearest(player.PlayerTransform.Position, out distance) : null;
        var lit = nearest != null && distance <= MaxWarehouseHighlightRadius ? nearest : null;
        if (lit == LitWarehouse && !_isHighlightStale)
            return;
        (LitWarehouse, _isHighlightStale) = (lit, false);
        foreach (var building in Buildings)
        {
            if (building != lit)
                building.Enable(false);
        }
        lit?.Enable(true);
    }

    private WarehouseBuilding? Nearest(Vector3 position, out float distance)
    {
        WarehouseBuilding? nearest = null;
        distance = float.MaxValue;
        foreach (var building in Buildings)
        {
            var d = Vector3.Distance(position, building.Position);
            if (d < distance)
                (nearest, distance) = (building, d);
        }
        return nearest;
    }

    private List<WarehouseDeliveryPoint> PointsFrom(WarehouseBuilding warehouse) =>
        _deliveryPoints.Where(point => Vector3.Distance(point.Position, warehouse.Position) >= MinOrderRadius).ToList();

    private void StartOrder(WarehouseOrder order)
    {
        _isOrderActive = true;
        _activeOrder = order;
        (LitWarehouse, _isHighlightStale) = (null, true);
        order.EndEvent += OnOrderEnd;
        order.Activate();
        StartActivityEvent?.Invoke(true, this);
    }

    private void OnOrderEnd(bool isComplete)
    {
        var order = _activeOrder!;
        order.EndEvent -= OnOrderEnd;
        if (isComplete)
            Pay(order);
        else
        {
            _comboIndex = 0;
            _isOrderActive = false;
        }
        StartActivityEvent?.Invoke(false, this);
    }

    private void Pay(WarehouseOrder order)
    {
        var multiplier = WarehousePay.Multiplier(_comboIndex);
        var totalBefore = PlayerData.GetTotalWarehouseExp();
        var progressBefore = PlayerData.WarehouseLevelProgress;
        var levelBefore = PlayerData.WarehouseExpLevel;
        PlayerData.AddMoney(WarehousePay.Payout(order.Reward, order.Penalty, multiplier));
        PlayerData.AddWarehouseExperience(WarehousePay.Experience(order.Reward, order.Penalty));
        var levelsGained = PlayerData.WarehouseExpLevel - levelBefore;
        OrderCompletePanel?.Show(new DeliveryResult(order.Reward, order.Penalty, _comboIndex + 1, multiplier, totalBefore, progressBefore,
            levelsGained, PlayerData.WarehouseLevelProgress), Quit, Proceed);
        _comboIndex = WarehousePay.NextComboIndex(_comboIndex);
        OrderCompleteEvent?.Invoke();
    }

    private void Quit()
    {
        _isOrderActive = false;
        _activeOrder = null;
        _comboIndex = 0;
    }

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
