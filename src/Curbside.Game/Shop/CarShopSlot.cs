using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Shop;

/// <summary>One display car of the shop: the car on sale, its price tag, its model and the point that takes it into use once bought.</summary>
public sealed class CarShopSlot : Component
{
    public CarSO? CarInfo { get; set; }

    /// <summary>The price tag with the buy button.</summary>
    public CarShopSlotUI? Ui { get; set; }

    /// <summary>The display car.</summary>
    public SceneObject? View { get; set; }

    public VisualInteractable? UseCarInteractable { get; set; }

    public string CarId => CarInfo?.Id ?? "";

    public bool IsCarBought => PlayerData.IsCarBought(CarId);

    /// <summary>The display car stands; the price tag while the car is for sale, the use point once it is owned.</summary>
    public void UpdateView()
    {
        View?.SetActive(true);
        var bought = IsCarBought;
        Ui?.Enable(!bought);
        UseCarInteractable?.SceneObject.SetActive(bought);
    }

    public void SetInteractable(bool interactable)
    {
        Ui?.SetInteractable(interactable);
        UseCarInteractable?.Disable(!interactable);
    }

    protected override void OnFirstFrame()
    {
        Ui?.Init(this, OnBuyButton);
        if (UseCarInteractable != null)
            UseCarInteractable.InteractionEvent += OnUseCar;
    }

    protected override void OnDestroyed()
    {
        if (UseCarInteractable != null)
            UseCarInteractable.InteractionEvent -= OnUseCar;
    }

    private void OnBuyButton() => CarShop.Instance?.OnBuyButton(this);

    /// <summary>The bought car takes the display car's place; the display comes back at the shop's next redraw.</summary>
    private void OnUseCar()
    {
        if (View == null || PlayerController.Instance is not { } player)
            return;
        player.SpawnNewCar(CarId, instantEnter: false, View.Transform.Position, View.Transform.Rotation);
        View.SetActive(false);
        UseCarInteractable?.SceneObject.SetActive(false);
    }
}
