using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Shop;

/// <summary>The showroom's row of car cards that scrolls sideways (wheel or drag), with the lock over the stage while the chosen car is locked.</summary>
public sealed class CarSelectionListUI : Component
{
    /// <summary>Canvas units between two cards.</summary>
    public const float CardGap = 20f;

    public event Action<CarSO>? CarSelectedEvent;

    public SceneObject? MainLockIcon { get; set; }

    /// <summary>The sideways list the cards sit in.</summary>
    public UiScrollList? SlotsHolder { get; set; }

    /// <summary>At least as many cards as there are cars.</summary>
    public CarSelectionSlotUI[] Slots { get; set; } = [];

    public int SelectedSlotIndex { get; private set; }

    public void UpdateUI(IReadOnlyList<CarSO> carInfos, CarSO selectedCar)
    {
        foreach (var slot in Slots)
            slot.Hide();
        var selectedLocked = false;
        for (var i = 0; i < carInfos.Count && i < Slots.Length; i++)
        {
            var car = carInfos[i];
            var bought = PlayerData.IsCarBought(car.Id);
            var locked = !bought && !PlayerData.IsCarUnlockConditionMet(car.UnlockCondition, car.ConditionValue);
            Slots[i].Show(car, bought, locked, OnCarSelected);
            var selected = string.Equals(car.Id, selectedCar.Id, StringComparison.Ordinal);
            Slots[i].SetSelected(selected);
            if (selected)
            {
                SelectedSlotIndex = i;
                selectedLocked = locked;
            }
        }
        if (carInfos.Count > Slots.Length)
            Log.Warning($"The showroom has {Slots.Length} cards for {carInfos.Count} cars.");
        MainLockIcon?.SetActive(selectedLocked);
    }

    /// <summary>Scrolls the chosen card to the front of the row, or as near as the row allows.</summary>
    public void FocusSelectedSlot()
    {
        if (SlotsHolder == null || Slots.Length == 0)
            return;
        SlotsHolder.ScrollOffset = Slots[0].Width * SelectedSlotIndex + SelectedSlotIndex * CardGap;
    }

    public void OnCarSelected(CarSO car) => CarSelectedEvent?.Invoke(car);
}
