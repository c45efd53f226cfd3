using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// The car's fuel as the player sees it: while they drive it, the HUD needle follows the tank once
/// a second and the out-of-gas warning shows on a near-empty tank; the first time the tank runs dry
/// is reported once, until fuel goes in again. Stations and offers pour fuel in through here.
/// </summary>
public sealed class CarFuelHandler : Component, ICarFuel
{
    public const float UpdateTimeSec = 1f;

    /// <summary>At or under this much fuel the HUD warns that the tank is out.</summary>
    public const float OutOfGasAmount = 1f;

    public const string GasRanOutEvent = "GasRanOut";
    public const string GasFilledUpEvent = "GasFilledUp";

    private VehicleController? _car;
    private float _updateTimer;
    private bool _isPlayerIn;
    private bool _hasGas = true;

    public float TankCapacity => Car.FuelTank.Capacity;

    public float FuelAmount => Car.FuelAmount;

    public float ToFill => TankCapacity - FuelAmount;

    private VehicleController Car => CompanionLookup.Get(ref _car, this)
        ?? throw new InvalidOperationException($"The car '{Name}' has no package car to hold its fuel.");

    public void OnPlayerEnterCar(bool enter)
    {
        _isPlayerIn = enter;
        _updateTimer = 0f;
    }

    public void AddFuel(float amount)
    {
        _hasGas = true;
        Car.FuelAmount = Math.Clamp(FuelAmount + amount, 0f, TankCapacity);
        if (!Car.EngineRunning)
            Car.StartEngine();
    }

    public void FillUp()
    {
        _hasGas = true;
        Car.FuelAmount = TankCapacity;
        Car.StartEngine();
        RefreshGauge();
        Report(GasFilledUpEvent);
    }

    protected override void OnFrame()
    {
        if (!_isPlayerIn)
            return;
        _updateTimer -= Clock.DeltaTime;
        if (_updateTimer <= 0f)
        {
            _updateTimer = UpdateTimeSec;
            RefreshGauge();
        }
        if (_hasGas && FuelAmount <= 0f)
        {
            _hasGas = false;
            Report(GasRanOutEvent);
        }
    }

    private void RefreshGauge()
    {
        if (GameServices.Find<IFuelGauge>(SceneObject.Scene) is not { } gauge)
            return;
        gauge.ShowFuel(TankCapacity > 0f ? FuelAmount / TankCapacity : 0f);
        gauge.ShowOutOfGasBlock(FuelAmount <= OutOfGasAmount);
    }

    private void Report(string eventName) => GameServices.Find<IAnalyticsReporter>(SceneObject.Scene)?.ReportEvent(eventName);
}
