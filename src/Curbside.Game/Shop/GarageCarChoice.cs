using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;

namespace Curbside.Game.Shop;

/// <summary>
/// Joins the menu's car bar to its garage: the chosen car stands on the stage with its name, and an
/// owned car becomes the one the City starts with; a locked one says where it can be bought.
/// </summary>
public sealed class GarageCarChoice : Component
{
    public CarsBar? Bar { get; set; }

    public UiText? CarNameText { get; set; }

    /// <summary>Shown while the chosen car is not owned.</summary>
    public SceneObject? LockedHint { get; set; }

    protected override void OnCreated()
    {
        if (Bar != null)
            Bar.CarSelectedEvent += OnCarSelected;
    }

    protected override void OnFirstFrame() => Bar?.Init();

    protected override void OnDestroyed()
    {
        if (Bar != null)
            Bar.CarSelectedEvent -= OnCarSelected;
    }

    private void OnCarSelected(CarSO car)
    {
        GarageManager.Instance?.ShowCar(car.Id);
        var owned = PlayerData.IsCarBought(car.Id);
        if (owned)
            PlayerData.CarId = car.Id;
        LockedHint?.SetActive(!owned);
        if (CarNameText != null)
            CarNameText.Text = LocalizationManager.GetText(CarNames.KeyOf(car.Id));
    }
}
