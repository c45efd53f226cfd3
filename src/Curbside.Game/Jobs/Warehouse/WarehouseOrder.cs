/*
 * Moves one order through loading and driving to a single end. Activate binds the player's car,
 * its hold and the pallets; each loaded good shrinks _leftItems, and the last one makes AllLoaded
 * switch from the warehouse to the delivery point and begin listening for damage. Arrival or Stop
 * then sets _result, undoes the setup in Deactivate and raises EndEvent, in that order. State is
 * not stored but worked out from _result, _isActivated and _leftItems, so these three must stay
 * consistent.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// One delivery: the player carries the goods from the warehouse's pallets into the car's hold,
/// then drives to the delivery point, where damage on the way has been charged. It ends once,
/// delivered or stopped, and says which through <see cref="EndEvent"/>.
/// </summary>
public sealed class WarehouseOrder : IJobOrder
{
    public const string LoadHintKey = "hintLoadAllCargoInCar";
    public const string DriveHintKey = "taxiHintText";
    public const string NeedCarTipKey = "tipGetCarWithCargo";
    public const float TipSeconds = 2f;

    private readonly WarehouseBuilding _warehouse;
    private readonly WarehouseDeliveryPoint _endPoint;
    private readonly WarehouseItemSO[] _itemsList;
    /// <summary>
    /// A separate copy that shrinks as goods are loaded, while _itemsList keeps the full order for
    /// the counts and Size.
    /// </summary>
    private readonly List<WarehouseItemSO> _leftItems;
    private readonly WarehouseItemSO[] _allItems;
    private PickableListener? _hands;
    private CarCargoHandler? _hold;
    private ICarDamage? _damage;
    /// <summary>
    /// Null while the order is open, true once delivered, false once stopped; it is set only once.
    /// </summary>
    private bool? _result;
    private bool _isActivated;

    public WarehouseOrder(CarCargoTypeSO cargoType, WarehouseBuilding warehouse, WarehouseDeliveryPoint endPoint, int reward,
        WarehouseItemSO[] itemsList, WarehouseItemSO[] allItems)
    {
        CargoType = cargoType;
        _warehouse = warehouse;
        _endPoint = endPoint;
        Reward = reward;
        _itemsList = itemsList;
        _leftItems = [.. itemsList];
        _allItems = allItems;
    }

    /// <summary>Raised once: true when delivered, false when stopped.</summary>
    public event Action<bool>? EndEvent;

    /// <summary>Raised after each good is loaded.</summary>
    public event Action? ItemLoadedEvent;

    public CarCargoTypeSO CargoType { get; }

    public int Reward { get; }

    public int Penalty { get; private set; }

    /// <summary>
    /// Without the combo multiplier, and negative when damage outweighs the reward: 40 less 50
    /// gives -10.
    /// </summary>
    public int FinalReward => Reward - Penalty;

    public int Size => _itemsList.Length;

    public float Distance => Vector3.Distance(_warehouse.Position, _endPoint.Position);

    public WarehouseBuilding Warehouse => _warehouse;

    public WarehouseDeliveryPoint EndPoint => _endPoint;

    /// <summary>The goods, one entry a unit.</summary>
    public IReadOnlyList<WarehouseItemSO> Items => _itemsList;

    /// <summary>The car whose hold takes the goods: the player's car when the order began.</summary>
    public MyCarController? Car { get; private set; }

    /// <summary>
    /// The result is tested first, so an ended order reports its end even if goods are left. An
    /// activated order of three goods is Loading with 3, 2 or 1 left and Driving at 0.
    /// </summary>
    public WarehouseOrderState State => _result switch
    {
        true => WarehouseOrderState.Delivered,
        false => WarehouseOrderState.Stopped,
        _ when !_isActivated => WarehouseOrderState.New,
        _ => _leftItems.Count > 0 ? WarehouseOrderState.Loading : WarehouseOrderState.Driving,
    };

    private bool IsOver => _result.HasValue;

    /// <summary>
    /// The order is no component and has no scene of its own, so it borrows the warehouse's log.
    /// </summary>
    private Log Log => _warehouse.SceneObject.Scene.Runtime.Log;

    private static PlayerController? Player => PlayerController.Instance;

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    public void AddPenalty(int amount) => Penalty += amount;

    /// <summary>One entry per good of the job, in the job's order, with the units of it in the order and still to load.</summary>
    public WarehouseOrderItemCount[] GetItemsCount() =>
        [.. _allItems.Select(item => new WarehouseOrderItemCount(item, _leftItems.Count(left => left == item), _itemsList.Count(unit => unit == item)))];

    /// <summary>
    /// Starts the loading step. The car is fixed here: its hold takes the goods and its damage is
    /// charged later, even if the player changes cars.
    /// </summary>
    public void Activate()
    {
        _isActivated = true;
        if (Player is { } player)
        {
            // The listener brings the clipboard back whenever the hands become free during
            // loading.
            _hands ??= new PickableListener(player.PickableViews, OnHandsFree);
            _hands.Listen();
            if (WarehouseInHandsList.Of(player) is { } list)
            {
                list.Init(this);
                if (list.PickableViewInfo is { } clipboard)
                    player.PickableViews.Show(clipboard);
            }
        }
        Car = Player?.ActiveCar;
        _hold = Car?.GetComponent<CarCargoHandler>();
        if (_hold != null)
        {
            // Subscribed before the hold is enabled, so no loaded good can be missed. The hold
            // gets its own copy of the list, so changing it cannot alter this order.
            _hold.ItemLoadedEvent += OnItemLoaded;
            _hold.Enable([.. _itemsList]);
        }
        else
            Log.Error("The warehouse order has no car hold to load into.");
        _warehouse.EnableEntryPoint(false);
        // Shown after the entry point is closed, so the player is led back to the pallets but
        // cannot ask for another order at the desk.
        _warehouse.EnableOverlayMarker(true, guide: true);
        _warehouse.UpdatePallets(_leftItems);
        Hud?.TaskHints.ShowJob(LocalizationManager.GetText(LoadHintKey));
        Hud?.ShowCancelWarehouseOrderButton(true);
    }

    /// <summary>Ends the order unpaid, from any step.</summary>
    public void Stop()
    {
        if (IsOver)
            return;
        // Set before the clean-up and the event, so a repeated call returns at IsOver and handlers
        // already see the state Stopped.
        _result = false;
        Deactivate();
        EndEvent?.Invoke(false);
    }

    private void OnHandsFree(bool isFree)
    {
        if (isFree && Player is { } player && WarehouseInHandsList.Of(player)?.PickableViewInfo is { } clipboard)
            player.PickableViews.Show(clipboard);
    }

    private void OnItemLoaded(WarehouseItemSO item)
    {
        // Removes one matching entry, so duplicates count down one at a time: with two of a good
        // ordered, the first load leaves 1 of 2 and its pallet stays lit.
        _leftItems.Remove(item);
        _warehouse.UpdatePallets(_leftItems);
        if (_leftItems.Count == 0)
            AllLoaded();
        // Raised last, so after the final good the listeners find the drive already set up.
        ItemLoadedEvent?.Invoke();
    }

    private void AllLoaded()
    {
        _hold?.DisableInteractive();
        // Released before HideAll below, because the handler would show the clipboard again if the
        // hands were reported free.
        _hands?.Stop();
        _warehouse.Enable(false);
        // Needed besides Enable(false), which hides the marker only when the work requirement is
        // met; a scripted order can run without that.
        _warehouse.EnableOverlayMarker(false);
        // Enable hands back the point's marker, possibly null, as the navigation target, and
        // registers the arrival callback for both the marker and the foot trigger.
        JobHud.NavigationOn(_endPoint.Enable(OnEndMarkerEnter));
        var name = _endPoint.Info is { } info ? LocalizationManager.GetText(info.PointNameKey) : _endPoint.Name;
        Hud?.TaskHints.ShowJob(LocalizationManager.GetText(DriveHintKey) + " " + name);
        SubscribeDamage();
        AudioManager.Instance?.AcceptMissionSound?.Play(false);
        Player?.PickableViews.HideAll();
    }

    /// <summary>
    /// Reached by driving in or by walking in. On foot the player only gets a tip and the order
    /// stays open, so arriving again by car can still complete it.
    /// </summary>
    private void OnEndMarkerEnter()
    {
        if (IsOver)
            return;
        if (Player is not { IsPlayerInCar: true } player)
        {
            Hud?.ShowTip(NeedCarTipKey, TipSeconds, fade: false);
            return;
        }
        player.ActiveCar?.StopCar();
        // Set before Deactivate and EndEvent, so a second arrival or a Stop from a handler finds
        // the order over.
        _result = true;
        Deactivate();
        EndEvent?.Invoke(true);
        AudioManager.Instance?.CompleteMissionSound?.Play(false);
    }

    /// <summary>
    /// Can run from any step, even before loading has begun, so each undo has to tolerate a setup
    /// that never happened.
    /// </summary>
    private void Deactivate()
    {
        _endPoint.Disable();
        _warehouse.Enable(false);
        _warehouse.EnableOverlayMarker(false);
        // The car may have been destroyed during the order, and a dead hold must not be called.
        if (_hold is { IsAlive: true } hold)
        {
            hold.ItemLoadedEvent -= OnItemLoaded;
            hold.Disable();
        }
        JobHud.NavigationOff(_endPoint.Marker, Log);
        // After AllLoaded this is a second Stop, which the listener's flag turns into a no-op.
        _hands?.Stop();
        Player?.PickableViews.HideAll();
        Hud?.ShowCancelWarehouseOrderButton(false);
        Hud?.TaskHints.HideJob();
        UnsubscribeDamage();
    }

    /// <summary>
    /// Called once loading is complete, so knocks to the car while goods are still being carried
    /// cost nothing.
    /// </summary>
    private void SubscribeDamage()
    {
        _damage = Car?.DamageHandler;
        if (_damage != null)
            _damage.CarDamageEvent += OnCarDamage;
        else
            Log.Error("The warehouse order's car reports no damage: the drive is not charged.");
    }

    private void UnsubscribeDamage()
    {
        if (_damage != null)
            _damage.CarDamageEvent -= OnCarDamage;
        // Forgotten so that a repeated call does nothing.
        _damage = null;
    }

    /// <summary>
    /// The manager decides whether the hit counts and calls AddPenalty back on this order.
    /// </summary>
    private void OnCarDamage(float normalizedDamage) => WarehouseManager.Instance?.OnCarDamage(this, normalizedDamage);

    /// <summary>The order's hold on the player's hands-free event, taken and let go at most once each.</summary>
    private sealed class PickableListener(Player.Carrying.PickableViewController hands, Action<bool> handler)
    {
        /// <summary>
        /// Guards both directions: a second Listen would otherwise add the handler twice, and one
        /// Stop would then leave one behind.
        /// </summary>
        private bool _isListening;

        public void Listen()
        {
            if (_isListening)
                return;
            _isListening = true;
            hands.HandsFreeEvent += handler;
        }

        public void Stop()
        {
            if (!_isListening)
                return;
            _isListening = false;
            hands.HandsFreeEvent -= handler;
        }
    }
}
