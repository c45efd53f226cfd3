using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.Services;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Shop;

/// <summary>
/// The full-screen showroom over its stage: the card list, and for the chosen car either the go
/// button (owned) or the ways to get it: its price, its advert slots and its taxi-ride condition.
/// The game is paused while it is open; every way out closes it the same way, once.
/// </summary>
public sealed class CarShowroomPanel : Component, IShowAd, ICarShowroom
{
    private CarSO? _selectedCar;
    private CarSO? _adCar;
    private bool _spawnCar;
    private Action? _backButtonCallback;

    /// <summary>The offer of money for an advert, opened by activating it.</summary>
    public SceneObject? NoMoneyPanel { get; set; }

    public Showroom3dScene? Showroom3dScene { get; set; }

    public AdCounterBlockUI? AdCounterBlock { get; set; }

    public UnlockConditionBlockUI? UnlockConditionBlock { get; set; }

    public BuyButtonBlockUI? BuyButtonBlock { get; set; }

    public CarSelectionListUI? CarSelectionList { get; set; }

    public UiButton? GoButton { get; set; }

    public UiButton? BackButton { get; set; }

    public UiText? CarCountText { get; set; }

    public UiText? CarNameText { get; set; }

    /// <summary>The chosen car's top speed and cargo room.</summary>
    public UiText? CarDetailsText { get; set; }

    /// <summary>Every car of the showroom, in display order.</summary>
    public CarSO[] CarInfos { get; set; } = [];

    /// <summary>The cars' top speeds in km/h by id, for the details line.</summary>
    public IReadOnlyDictionary<string, float> TopSpeeds { get; set; } = new Dictionary<string, float>();

    public bool IsOpen { get; private set; }

    public CarSO? SelectedCar => _selectedCar;

    /// <summary>Opens on the player's own car.</summary>
    public void Show(bool spawnCar, Action? backButtonCallback) => Show(PlayerData.CarId, spawnCar, backButtonCallback);

    public void Show(string selectedCarId, bool spawnCar, Action? backButtonCallback)
    {
        if (CarInfos.Length == 0)
        {
            Log.Error("The showroom has no cars to show.");
            backButtonCallback?.Invoke();
            return;
        }
        _spawnCar = spawnCar;
        _backButtonCallback = backButtonCallback;
        GameManager.Instance?.Pause(true);
        IsOpen = true;
        SceneObject.SetActive(true);
        // Opened from a world button the cursor is held for looking; the showroom needs it free.
        Runtime.Input.CursorLocked = false;
        _selectedCar = Array.Find(CarInfos, car => string.Equals(car.Id, selectedCarId, StringComparison.Ordinal));
        if (_selectedCar == null)
        {
            Log.Warning($"The showroom has no car '{selectedCarId}'; it opens on the first car.");
            _selectedCar = CarInfos[0];
        }
        UpdateUI();
        CarSelectionList?.FocusSelectedSlot();
    }

    /// <summary>Every exit comes here; a second call does nothing, so the game is resumed and the callback run once.</summary>
    public void Hide()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        SceneObject.SetActive(false);
        Showroom3dScene?.Hide();
        GameManager.Instance?.Pause(false);
        var callback = _backButtonCallback;
        _backButtonCallback = null;
        callback?.Invoke();
    }

    /// <summary>The reward of the showroom advert: one more advert towards the car it was watched for.</summary>
    public void OnAdShown()
    {
        if ((_adCar ?? _selectedCar) is not { } car)
            return;
        _adCar = null;
        PlayerData.AddCarAdShown(car.Id);
        if (!PlayerData.IsCarBought(car.Id) && PlayerData.GetCarAdsShown(car.Id) >= car.AdCount)
            SetCarBought(car.Id);
        UpdateUI();
        AnalyticManager.Instance?.ReportCarAdShown(car.Id);
    }

    protected override void OnCreated()
    {
        if (BuyButtonBlock != null)
            BuyButtonBlock.ClickEvent += OnBuyButton;
        if (AdCounterBlock != null)
            AdCounterBlock.ClickEvent += OnAdButton;
        if (UnlockConditionBlock != null)
            UnlockConditionBlock.MissionButtonClick += OnMissionButton;
        if (CarSelectionList != null)
            CarSelectionList.CarSelectedEvent += OnCarSelected;
        if (GoButton != null)
            GoButton.OnClick += OnGoButton;
        if (BackButton != null)
            BackButton.OnClick += Hide;
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(KeyboardKey.Left))
            SelectNeighbour(-1);
        else if (input.GetKeyDown(KeyboardKey.Right))
            SelectNeighbour(1);
    }

    protected override void OnDestroyed()
    {
        if (BuyButtonBlock != null)
            BuyButtonBlock.ClickEvent -= OnBuyButton;
        if (AdCounterBlock != null)
            AdCounterBlock.ClickEvent -= OnAdButton;
        if (UnlockConditionBlock != null)
            UnlockConditionBlock.MissionButtonClick -= OnMissionButton;
        if (CarSelectionList != null)
            CarSelectionList.CarSelectedEvent -= OnCarSelected;
        if (GoButton != null)
            GoButton.OnClick -= OnGoButton;
        if (BackButton != null)
            BackButton.OnClick -= Hide;
    }

    private void UpdateUI()
    {
        if (_selectedCar is not { } car)
            return;
        var bought = PlayerData.IsCarBought(car.Id);
        var conditionMet = PlayerData.IsCarUnlockConditionMet(car.UnlockCondition, car.ConditionValue);
        Showroom3dScene?.ShowCar(car.Id);
        CarSelectionList?.UpdateUI(CarInfos, car);
        GoButton?.SceneObject.SetActive(bought);
        if (bought)
        {
            AdCounterBlock?.Hide();
            UnlockConditionBlock?.Hide();
            BuyButtonBlock?.Hide();
        }
        else
        {
            // A car without an advert count has no advert road: one advert would make it free.
            if (car.AdCount > 0)
                AdCounterBlock?.UpdateUI(PlayerData.GetCarAdsShown(car.Id), car.AdCount);
            else
                AdCounterBlock?.Hide();
            BuyButtonBlock?.UpdateUI(car.Price, !conditionMet);
            UnlockConditionBlock?.UpdateUI(car.UnlockCondition, PlayerData.GetConditionCompleteCount(car.UnlockCondition), car.ConditionValue);
        }
        if (CarCountText != null)
            CarCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", CarInfos.Count(info => PlayerData.IsCarBought(info.Id)), CarInfos.Length);
        if (CarNameText != null)
            CarNameText.Text = LocalizationManager.GetText(CarNames.KeyOf(car.Id));
        if (CarDetailsText != null)
            CarDetailsText.Text = Details(car);
    }

    private string Details(CarSO car)
    {
        var cargo = string.Format(CultureInfo.InvariantCulture, "{0}: {1}", LocalizationManager.GetText(ShowroomKeys.CargoSpace), car.CargoInfo.Capacity);
        if (!TopSpeeds.TryGetValue(car.Id, out var topSpeed))
            return cargo;
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1:0} km/h    {2}", LocalizationManager.GetText(ShowroomKeys.TopSpeed), topSpeed, cargo);
    }

    private void OnCarSelected(CarSO car)
    {
        _selectedCar = car;
        UpdateUI();
    }

    private void SelectNeighbour(int step)
    {
        if (_selectedCar == null)
            return;
        var index = Array.IndexOf(CarInfos, _selectedCar) + step;
        if (index < 0 || index >= CarInfos.Length)
            return;
        _selectedCar = CarInfos[index];
        UpdateUI();
        CarSelectionList?.FocusSelectedSlot();
    }

    private void OnBuyButton()
    {
        if (_selectedCar is not { } car || PlayerData.IsCarBought(car.Id)
            || !PlayerData.IsCarUnlockConditionMet(car.UnlockCondition, car.ConditionValue))
            return;
        if (!PlayerData.TrySpendMoney(car.Price))
        {
            NoMoneyPanel?.SetActive(true);
            return;
        }
        SetCarBought(car.Id);
    }

    private void SetCarBought(string carId)
    {
        PlayerData.SetCarBought(carId);
        UpdateUI();
        CarShop.Instance?.UpdateCarShop();
        AnalyticManager.Instance?.ReportItemBought(carId);
    }

    private void OnAdButton()
    {
        _adCar = _selectedCar;
        AdsManager.Instance?.ShowRewardedVideo(this, AdPlacement.CarShowroomAd);
    }

    private void OnGoButton()
    {
        var car = _selectedCar;
        Hide();
        if (!_spawnCar || car == null)
            return;
        // The car the player already has stays as it is: a fresh copy would be a free repair and fill-up.
        if (PlayerController.Instance is not { } player || player.ActiveCar?.CarInfo?.Id == car.Id)
            return;
        player.SpawnNewCar(car.Id);
    }

    private void OnMissionButton()
    {
        Hide();
        PlayerController.Instance?.ActivateTaxiMission();
    }
}
