/*
 * Lists the offers of a warehouse visit and hands the accepted one back to the caller. Show
 * collects the rows on its first call, then fills one row per offer and describes the car's cargo
 * class and capacity. A row's accept button leads to OnOrderAccepted, which passes the order to
 * the callback given to Show and hides the panel; closing the list calls no callback.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Game.Player;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>The offers of a warehouse visit, one row each; an offer the player's car can hold is taken with its button.</summary>
public sealed class WarehouseOrderListPanel : Component
{
    private DeliveryOrderListEntryUI[] _listEntries = [];
    private Action<WarehouseOrder>? _acceptCallback;
    private bool _isInit;

    public UiButton? CloseButton { get; internal set; }

    public SceneObject? ListEntriesHolder { get; internal set; }

    /// <summary>The cargo class of the player's car.</summary>
    public UiText? CarSchemeImage { get; internal set; }

    public UiText? CarCapacityTextField { get; internal set; }

    /// <summary>The rows, in list order.</summary>
    public IReadOnlyList<DeliveryOrderListEntryUI> Entries => _listEntries;

    public void Show(IReadOnlyList<WarehouseOrder> orders, Action<WarehouseOrder> acceptCallback)
    {
        if (!_isInit)
        {
            // The flag makes this run once: the rows found now serve every later Show, and Hide is
            // attached to the close button a single time.
            _isInit = true;
            _listEntries = ListEntriesHolder?.GetComponentsInChildren<DeliveryOrderListEntryUI>(includeInactive: true).ToArray() ?? [];
            if (CloseButton != null)
                CloseButton.OnClick += Hide;
        }
        SceneObject.SetActive(true);
        _acceptCallback = acceptCallback;
        foreach (var entry in _listEntries)
            entry.Hide();
        // Null when there is no player, active car or cargo class; each filled row then shows its
        // locked mark, the class text is empty and the capacity reads "0".
        var cargo = PlayerController.Instance?.ActiveCar?.CarInfo?.CargoInfo;
        // Rows beyond the offers stay hidden from the loop above: three offers on five rows leave
        // the last two off.
        for (var i = 0; i < orders.Count && i < _listEntries.Length; i++)
            _listEntries[i].Show(this, orders[i], cargo);
        if (orders.Count > _listEntries.Length)
            Log.Warning($"The order list has {_listEntries.Length} rows for {orders.Count} offers; the rest are not shown.");
        if (CarSchemeImage != null)
            CarSchemeImage.Text = cargo != null ? LocalizationManager.GetText(DeliveryOrderListEntryUI.CargoKeyPrefix + cargo.Id) : string.Empty;
        if (CarCapacityTextField != null)
            CarCapacityTextField.Text = cargo?.Capacity.ToString(CultureInfo.InvariantCulture) ?? "0";
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnOrderAccepted(WarehouseOrder order)
    {
        _acceptCallback?.Invoke(order);
        Hide();
    }

    protected override void OnDestroyed()
    {
        if (_isInit && CloseButton != null)
            CloseButton.OnClick -= Hide;
    }
}
