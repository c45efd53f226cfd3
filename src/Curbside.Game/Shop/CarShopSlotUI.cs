using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Raylib_cs;

namespace Curbside.Game.Shop;

/// <summary>The price tag of a display car: the price, white when the player can pay it and red when not, over the world buy button.</summary>
public sealed class CarShopSlotUI : Component
{
    public static readonly Color AffordableColor = new(255, 255, 255, 255);
    public static readonly Color TooExpensiveColor = new(255, 0, 0, 255);

    private Action? _buyButtonCallback;

    public VisualInteractable? BuyButtonInteractable { get; set; }

    public UiText? PriceText { get; set; }

    public CarShopSlot? CarSlot { get; private set; }

    /// <summary>The colour a price is shown in with the money the player has now.</summary>
    public static Color GetPriceColor(int price) => PlayerData.Money >= price ? AffordableColor : TooExpensiveColor;

    public void Init(CarShopSlot carSlot, Action buyButtonCallback)
    {
        CarSlot = carSlot;
        if (BuyButtonInteractable != null)
        {
            if (_buyButtonCallback != null)
                BuyButtonInteractable.InteractionEvent -= _buyButtonCallback;
            BuyButtonInteractable.InteractionEvent += buyButtonCallback;
        }
        _buyButtonCallback = buyButtonCallback;
        if (PriceText != null && carSlot.CarInfo is { } car)
            PriceText.Text = car.Price.ToString(CultureInfo.InvariantCulture);
        UpdatePriceColor();
    }

    /// <summary>Shows or hides the whole tag.</summary>
    public void Enable(bool enable) => SceneObject.SetActive(enable);

    /// <summary>The buy button only; the price stays readable.</summary>
    public void SetInteractable(bool interactable) => BuyButtonInteractable?.Disable(!interactable);

    protected override void OnEnabled()
    {
        PlayerData.MoneyChangedEvent += OnMoneyChanged;
        UpdatePriceColor();
    }

    protected override void OnDisabled() => PlayerData.MoneyChangedEvent -= OnMoneyChanged;

    protected override void OnDestroyed()
    {
        if (BuyButtonInteractable != null && _buyButtonCallback != null)
            BuyButtonInteractable.InteractionEvent -= _buyButtonCallback;
    }

    private void OnMoneyChanged(int money) => UpdatePriceColor();

    private void UpdatePriceColor()
    {
        if (PriceText != null && CarSlot?.CarInfo is { } car)
            PriceText.Color = GetPriceColor(car.Price);
    }
}
