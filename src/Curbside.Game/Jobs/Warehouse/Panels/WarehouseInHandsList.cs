using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;
using Curbside.Game.Player.Carrying;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>
/// The clipboard the player holds while loading: the order's goods, crossed out as they go into
/// the car. It is one of the player's carried views, so it leaves the hands when a good is taken.
/// </summary>
public sealed class WarehouseInHandsList : Component
{
    private PickableView? _pickableView;
    private WarehouseOrder? _order;

    public WarehouseInHandsListRow[] Rows { get; internal set; } = [];

    /// <summary>Where the first shown row sits on the sheet, and how far apart the shown rows stand.</summary>
    public float FirstRowTop { get; internal set; }

    public float RowPitch { get; internal set; }

    /// <summary>The carried kind of the clipboard.</summary>
    public PickableObjectSO? PickableViewInfo => View?.PickableObjectInfo;

    private PickableView? View => _pickableView is { IsAlive: true } ? _pickableView : _pickableView = GetComponent<PickableView>();

    /// <summary>The clipboard among the player's carried views.</summary>
    public static WarehouseInHandsList? Of(PlayerController player) =>
        player.PickableViews.ViewsHolder?.GetComponentInChildren<WarehouseInHandsList>(includeInactive: true);

    public void Init(WarehouseOrder order)
    {
        if (_order != null)
            _order.ItemLoadedEvent -= Refresh;
        _order = order;
        order.ItemLoadedEvent += Refresh;
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed()
    {
        if (_order != null)
            _order.ItemLoadedEvent -= Refresh;
    }

    private void Refresh()
    {
        if (_order == null)
        {
            foreach (var row in Rows)
                row.UpdateView(0, 0);
            return;
        }
        foreach (var count in _order.GetItemsCount())
        {
            var row = Array.Find(Rows, candidate => candidate.ItemInfo == count.ItemInfo);
            if (row == null)
                Log.Error($"WarehouseInHandsList. Row not found for {count.ItemInfo.Id}.");
            else
                row.UpdateView(count.TotalCount, count.LeftCount);
        }
        StackShownRows();
    }

    // The order's goods stand one under the other from the top, whatever their place in the
    // goods list, so a two-good order never puts its second line below the edge of the view.
    private void StackShownRows()
    {
        var slot = 0;
        foreach (var row in Rows)
        {
            if (!row.SceneObject.ActiveSelf || row.GetComponent<UiRect>() is not { } rect)
                continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = FirstRowTop + slot * RowPitch };
            slot++;
        }
    }
}
