using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Shop;

/// <summary>The showroom's advert row: one slot per advert the car needs, filled as they are watched, and the button that plays the next.</summary>
public sealed class AdCounterBlockUI : OneButtonWidget
{
    public event Action? ClickEvent;

    public UiButton? AdButton { get; set; }

    /// <summary>At least as many as the largest advert count of a car.</summary>
    public AdCounterSlotUI[] AdSlots { get; set; } = [];

    public void UpdateUI(int adsShown, int adsRequired)
    {
        SceneObject.SetActive(true);
        foreach (var slot in AdSlots)
            slot.Hide();
        for (var j = 0; j < adsRequired && j < AdSlots.Length; j++)
            AdSlots[j].Show(j < adsShown);
        if (adsRequired > AdSlots.Length)
            Log.Warning($"The showroom has {AdSlots.Length} advert slots for a car that needs {adsRequired}.");
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override UiButton? ClickSource => AdButton;

    protected override void OnButtonClicked() => ClickEvent?.Invoke();
}
