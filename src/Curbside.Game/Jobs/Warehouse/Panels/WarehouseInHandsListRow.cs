using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>The clipboard's line of one good: an icon per unit of the order, the loaded ones crossed out from the end.</summary>
public sealed class WarehouseInHandsListRow : Component
{
    private WarehouseInHandsListEntry[]? _entries;

    public WarehouseItemSO? ItemInfo { get; internal set; }

    public IReadOnlyList<WarehouseInHandsListEntry> Entries => _entries ??= GetComponentsInChildren<WarehouseInHandsListEntry>(includeInactive: true).ToArray();

    public void UpdateView(int totalCount, int leftToLoad)
    {
        if (totalCount <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        for (var i = 0; i < Entries.Count; i++)
        {
            if (i < totalCount)
                Entries[i].Show(isDone: i >= leftToLoad);
            else
                Entries[i].Hide();
        }
    }
}
