namespace Curbside.Platform.Vehicles;

/// <summary>
/// An automatic gearbox with one reverse gear. Its shift points follow the throttle: flat out it
/// shifts up near the rev limit and down as soon as the engine labours; with the foot off it
/// shifts up at moderate revs and down only near idle, so a car let roll settles in a gear that
/// neither howls nor brakes hard. A short pause in drive while the gear changes. Gear 0 is
/// reverse, 1 and up are the forward gears.
/// </summary>
public sealed class VehicleGearbox
{
    /// <summary>Share of the rev range at which it shifts up, flat out and with the foot off.</summary>
    public const float FullThrottleUpShift = 0.9f;
    public const float ClosedThrottleUpShift = 0.5f;

    /// <summary>
    /// Share of the rev range below which it shifts down, flat out and with the foot off. Each
    /// lies below where the gear above lands after an up-shift at the same throttle (the widest
    /// step between two gears is about 0.6), so the box never hunts.
    /// </summary>
    public const float FullThrottleDownShift = 0.3f;
    public const float ClosedThrottleDownShift = 0.15f;

    private const float ShiftSeconds = 0.25f;

    private float[] _forwardRatios = [3.4f, 2.1f, 1.45f, 1.1f, 0.87f];
    private float _shiftTimer;

    public IReadOnlyList<float> ForwardRatios
    {
        get => _forwardRatios;
        set => _forwardRatios = value.Count > 0 ? [.. value] : throw new ArgumentException("A gearbox needs at least one forward gear.", nameof(value));
    }

    public float ReverseRatio { get; set; } = 3.2f;

    public float FinalDrive { get; set; } = 3.9f;

    /// <summary>0 is reverse, 1 to <see cref="ForwardRatios"/>.Count the forward gears.</summary>
    public int Gear { get; private set; } = 1;

    public bool IsReverse => Gear == 0;

    public bool IsShifting => _shiftTimer > 0f;

    /// <summary>Overall ratio from engine to wheels, negative in reverse.</summary>
    public float Ratio => IsReverse ? -ReverseRatio * FinalDrive : _forwardRatios[Gear - 1] * FinalDrive;

    public void SelectReverse() => SetGear(0);

    public void SelectDrive() => SetGear(1);

    /// <summary>
    /// Counts down a shift in progress and changes gear when the engine speed (as a share of the
    /// rev range) asks for it at this throttle (0 to 1).
    /// </summary>
    public void Update(float rpmFraction, float throttle, float seconds)
    {
        if (_shiftTimer > 0f)
        {
            _shiftTimer = MathF.Max(0f, _shiftTimer - seconds);
            return;
        }
        if (IsReverse)
            return;
        if (rpmFraction > UpShiftAt(throttle) && Gear < _forwardRatios.Length)
            Shift(Gear + 1);
        else if (Gear > 1 && rpmFraction < DownShiftAt(throttle))
            Shift(Gear - 1);
    }

    public static float UpShiftAt(float throttle) => Lerp(ClosedThrottleUpShift, FullThrottleUpShift, throttle);

    public static float DownShiftAt(float throttle) => Lerp(ClosedThrottleDownShift, FullThrottleDownShift, throttle);

    private static float Lerp(float closed, float full, float throttle) => closed + (full - closed) * Math.Clamp(throttle, 0f, 1f);

    private void SetGear(int gear)
    {
        Gear = gear;
        _shiftTimer = 0f;
    }

    private void Shift(int gear)
    {
        Gear = gear;
        _shiftTimer = ShiftSeconds;
    }
}
