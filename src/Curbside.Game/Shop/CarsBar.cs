using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Shop;

/// <summary>The garage's bar of car pictures, locks on the cars not yet owned; choosing one raises <see cref="CarSelectedEvent"/>.</summary>
public sealed class CarsBar : Component
{
    public event Action<CarSO>? CarSelectedEvent;

    /// <summary>At least as many elements as cars.</summary>
    public CarBarElement[] Views { get; set; } = [];

    /// <summary>The cars in display order.</summary>
    public CarSO[] CarsInfo { get; set; } = [];

    public CarSO? SelectedCar { get; private set; }

    /// <summary>Chooses the player's own car and draws.</summary>
    public void Init()
    {
        SelectedCar = Array.Find(CarsInfo, car => string.Equals(car.Id, PlayerData.CarId, StringComparison.Ordinal)) ?? CarsInfo.FirstOrDefault();
        Draw();
    }

    public void OnElementClicked(CarSO carInfo)
    {
        SelectedCar = carInfo;
        Draw();
    }

    /// <summary>Draws again, as after a purchase.</summary>
    public void OnCarBought() => Draw();

    private void Draw()
    {
        foreach (var view in Views)
            view.Hide();
        for (var i = 0; i < CarsInfo.Length && i < Views.Length; i++)
        {
            Views[i].Show(this, CarsInfo[i]);
            Views[i].SetSelected(SelectedCar != null && string.Equals(CarsInfo[i].Id, SelectedCar.Id, StringComparison.Ordinal));
        }
        if (SelectedCar != null)
            CarSelectedEvent?.Invoke(SelectedCar);
    }
}
