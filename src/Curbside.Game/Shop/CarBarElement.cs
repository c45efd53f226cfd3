using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Shop;

/// <summary>One car of the garage's selection bar: its picture, a lock while it is not owned, and an outline while it is chosen.</summary>
public sealed class CarBarElement : OneButtonWidget
{
    public CarIconImage? CarIcon { get; set; }

    public UiButton? SelectButton { get; set; }

    public SceneObject? LockMarker { get; set; }

    /// <summary>The outline round the picture, switched on and off by its enabled flag.</summary>
    public UiImage? SelectedMarker { get; set; }

    public CarsBar? Root { get; private set; }

    public CarSO? CarInfo { get; private set; }

    public string CarId => CarInfo?.Id ?? "";

    public void Show(CarsBar root, CarSO carInfo)
    {
        Root = root;
        CarInfo = carInfo;
        CarIcon?.SetIcon(carInfo.Icon);
        SceneObject.SetActive(true);
        LockMarker?.SetActive(!PlayerData.IsCarBought(carInfo.Id));
    }

    public void SetSelected(bool selected)
    {
        if (SelectedMarker != null)
            SelectedMarker.Enabled = selected;
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override UiButton? ClickSource => SelectButton;

    protected override void OnButtonClicked()
    {
        if (CarInfo != null)
            Root?.OnElementClicked(CarInfo);
    }
}
