/*
 * Shows the price of a car not yet owned, either on the buy block or on the locked one, and passes
 * button clicks on through ClickEvent. CarShowroomPanel fills it on each redraw, hides it for
 * owned cars, and checks condition and money itself when the click arrives.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Shop;

/// <summary>The showroom's price: a buy button, or the same price under a lock while the car's condition is not met.</summary>
public sealed class BuyButtonBlockUI : OneButtonWidget
{
    public event Action? ClickEvent;

    public UiButton? BuyButton { get; set; }

    public SceneObject? ButtonBlock { get; set; }

    public SceneObject? LockedBlock { get; set; }

    public UiText? PriceText { get; set; }

    public UiText? LockedPriceText { get; set; }

    public void UpdateUI(int price, bool isLocked)
    {
        SceneObject.SetActive(true);
        // The two blocks take opposite states, so a redraw with isLocked true swaps the button for
        // the lock.
        ButtonBlock?.SetActive(!isLocked);
        LockedBlock?.SetActive(isLocked);
        var text = price.ToString(CultureInfo.InvariantCulture);
        if (PriceText != null)
            PriceText.Text = text;
        if (LockedPriceText != null)
            LockedPriceText.Text = text;
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override UiButton? ClickSource => BuyButton;

    protected override void OnButtonClicked() => ClickEvent?.Invoke();
}
