using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Services;
using Curbside.Game.UI;
using Curbside.Game.UI.Offers;
using Curbside.Game.UI.Widgets;
using Curbside.Game.Vehicles;

namespace Curbside.Game.World.Stations;

/// <summary>
/// A pay-at-the-pump station: a car that drives onto the forecourt lights the pump and shows the
/// price of a full tank; using the pump takes that price at once (or, short of money, offers a
/// free fill for an advert) and pumps fuel in at a steady rate, with the display counting up and
/// the pump humming, until the tank is full or the car drives off.
/// </summary>
public sealed class GasStation : Component, IGasAdStation
{
    public const float GasPumpSpeed = 10f;

    private CarTriggerDetector? _carDetector;
    private IInteractable? _pumpInteractable;
    private Routine? _pumpSound;
    private int _shownUnits = -1;
    private int _shownPrice = -1;

    /// <summary>The station display's fill bar with its "{0}/{1}" text.</summary>
    public MySlider? FuelIndicator { get; internal set; }

    /// <summary>The station display's price of a full tank.</summary>
    public TextBlock? PriceText { get; internal set; }

    public SoundPlayer? StartSound { get; internal set; }

    /// <summary>The pump running; looped.</summary>
    public SoundPlayer? IdleSound { get; internal set; }

    public SoundPlayer? EndSound { get; internal set; }

    /// <summary>The car standing at the pump, the last one to arrive.</summary>
    public MyCarController? ActiveCar { get; private set; }

    public bool IsFilling { get; private set; }

    /// <summary>The price of filling the active car's tank to the brim.</summary>
    public int TotalPrice => ActiveCar?.Fuel is { } fuel ? FuelPrice.TotalPrice(fuel.ToFill) : 0;

    public CarTriggerDetector? CarDetector =>
        _carDetector is { IsAlive: true } ? _carDetector : _carDetector = GetComponentInChildren<CarTriggerDetector>(includeInactive: true);

    public IInteractable? PumpInteractable => _pumpInteractable ??= GetComponentInChildren<IInteractable>(includeInactive: true);

    /// <summary>The advert for a free fill was watched: pump without taking money.</summary>
    public void OnGasAdShown()
    {
        if (ActiveCar != null)
            StartFilling();
    }

    protected override void OnFirstFrame()
    {
        if (CarDetector is { } detector)
        {
            detector.CarEnterEvent += OnCarEnter;
            detector.CarExitEvent += OnCarExit;
        }
        else
        {
            Log.Warning($"The gas station '{Name}' has no car detector.");
        }
        if (PumpInteractable is { } pump)
        {
            pump.InteractionEvent += OnPumpUsed;
            pump.Disable(true);
        }
        else
        {
            Log.Warning($"The gas station '{Name}' has no pump to use.");
        }
    }

    protected override void OnDestroyed()
    {
        if (_carDetector != null)
        {
            _carDetector.CarEnterEvent -= OnCarEnter;
            _carDetector.CarExitEvent -= OnCarExit;
        }
        if (_pumpInteractable != null)
            _pumpInteractable.InteractionEvent -= OnPumpUsed;
    }

    protected override void OnFrame()
    {
        if (ActiveCar?.Fuel is not { } fuel)
            return;
        if (!IsFilling)
        {
            // The idling engine keeps burning: the board follows, so the price shown is the price taken.
            if (FuelPrice.DisplayUnits(fuel.FuelAmount) != _shownUnits)
                RefreshDisplay(fuel);
            if (TotalPrice != _shownPrice && PriceText is { SceneObject.ActiveSelf: true })
                ShowPrice();
            return;
        }
        if (fuel.ToFill > 0f)
        {
            fuel.AddFuel(Clock.DeltaTime * GasPumpSpeed);
            RefreshDisplay(fuel);
        }
        // Judged right after pumping: by the next frame the idling engine has burnt a sip again, and
        // where every frame has a physics step the tank would never read full.
        if (fuel.ToFill > 0f)
            return;
        StopPump();
        EndSound?.Play(loop: false);
        AdsManager.Instance?.ShowInterstitial(AdPlacement.GasStationOnFilledUp);
    }

    private void OnCarEnter(MyCarController car)
    {
        if (IsFilling)
            StopPump();
        ActiveCar = car;
        PumpInteractable?.Disable(false);
        if (car.Fuel is { } fuel)
            RefreshDisplay(fuel);
        ShowPrice();
    }

    private void ShowPrice()
    {
        _shownPrice = TotalPrice;
        PriceText?.Show(_shownPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnCarExit(MyCarController car)
    {
        if (car != ActiveCar)
            return;
        ActiveCar = null;
        PumpInteractable?.Disable(true);
        StopPump();
    }

    private void OnPumpUsed()
    {
        if (IsFilling || ActiveCar?.Fuel is not { } fuel || fuel.ToFill < 1f)
            return;
        if (!PlayerData.TrySpendMoney(TotalPrice))
        {
            UiManager.Instance?.MainPanel?.ShowGasAdPanel(this);
            return;
        }
        StartFilling();
    }

    private void StartFilling()
    {
        IsFilling = true;
        PriceText?.Hide();
        StopRoutine(_pumpSound);
        _pumpSound = StartRoutine(PumpSound());
    }

    /// <summary>The pump stops at once: no more fuel, no more sound; what went in stays in.</summary>
    private void StopPump()
    {
        IsFilling = false;
        StopRoutine(_pumpSound);
        _pumpSound = null;
        StartSound?.Stop();
        IdleSound?.Stop();
    }

    private IEnumerator PumpSound()
    {
        StartSound?.Play(loop: false);
        yield return Wait.Seconds(StartSound?.Length ?? 0f);
        IdleSound?.Play(loop: true);
    }

    private void RefreshDisplay(Vehicles.Seams.ICarFuel fuel)
    {
        _shownUnits = FuelPrice.DisplayUnits(fuel.FuelAmount);
        if (FuelIndicator is not { } display)
            return;
        display.SetAmount(fuel.TankCapacity > 0f ? fuel.FuelAmount / fuel.TankCapacity : 0f);
        display.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}",
            FuelPrice.DisplayUnits(fuel.FuelAmount), FuelPrice.DisplayUnits(fuel.TankCapacity)));
    }
}
