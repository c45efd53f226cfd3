/*
 * Draws one car as a card and reports clicks on it. CarSelectionListUI hides its cards on each
 * redraw, then calls Show and SetSelected on those it needs; a click hands the card's car back
 * through the callback given to Show.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Shop;

/// <summary>One car card of the showroom's list: the car's picture and name, a lock while it cannot be bought, and a frame while it is chosen.</summary>
public sealed class CarSelectionSlotUI : OneButtonWidget
{
    private Action<CarSO>? _clickCallback;
    private UiRect? _rectTransform;

    public CarIconImage? CarImage { get; set; }

    public UiText? NameText { get; set; }

    public UiButton? SelectButton { get; set; }

    public SceneObject? Locked { get; set; }

    public SceneObject? Unlocked { get; set; }

    public SceneObject? Selected { get; set; }

    public SceneObject? Deselected { get; set; }

    public CarSO? CarInfo { get; private set; }

    public string CarId => CarInfo?.Id ?? "";

    /// <summary>
    /// The rect is looked up once and kept, but its size is read on each call. The list scrolls by
    /// it: width 200 at index 2 with gap 20 gives 440.
    /// </summary>
    public float Width => (_rectTransform ??= GetComponent<UiRect>())?.SizeDelta.X ?? 0f;

    public void Show(CarSO carInfo, bool isBought, bool isLocked, Action<CarSO> clickCallback)
    {
        CarInfo = carInfo;
        // Assigned, not added, so repeated redraws still give one call per click.
        _clickCallback = clickCallback;
        SceneObject.SetActive(true);
        CarImage?.SetIcon(carInfo.Icon);
        if (NameText != null)
            NameText.Text = LocalizationManager.GetText(CarNames.KeyOf(carInfo.Id));
        // An owned car shows neither marker.
        Locked?.SetActive(!isBought && isLocked);
        Unlocked?.SetActive(!isBought && !isLocked);
    }

    public void SetSelected(bool selected)
    {
        Selected?.SetActive(selected);
        Deselected?.SetActive(!selected);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override UiButton? ClickSource => SelectButton;

    protected override void OnButtonClicked()
    {
        if (CarInfo != null)
            _clickCallback?.Invoke(CarInfo);
    }
}
