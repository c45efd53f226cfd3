namespace Curbside.Platform.Vehicles;

/// <summary>
/// An automatic gearbox with one reverse gear. It shifts up near the rev limit and down when the
/// engine labours, with a short pause in drive while the gear changes. Gear 0 is reverse, 1 and
/// up are the forward gears.
/// </summary>
public sealed class VehicleGearbox
{
    private const float UpShiftFraction = 0.9f;
    private const float DownShiftFraction = 0.45f;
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

    /// <summary>Counts down a shift in progress and changes gear when the engine speed asks for it.</summary>
    public void Update(float rpmFraction, float seconds)
    {
        if (_shiftTimer > 0f)
        {
            _shiftTimer = MathF.Max(0f, _shiftTimer - seconds);
            return;
        }
        if (IsReverse)
            return;
        if (rpmFraction > UpShiftFraction && Gear < _forwardRatios.Length)
            Shift(Gear + 1);
        else if (Gear > 1 && rpmFraction < DownShiftFraction)
            Shift(Gear - 1);
    }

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
