namespace Curbside.Platform.Vehicles;

/// <summary>
/// A car's fuel in litres. An idling engine sips, a revving one under full throttle drinks; the
/// tank never goes below empty or above its capacity.
/// </summary>
public sealed class VehicleFuelTank
{
    private float _capacity = 50f;
    private float _amount = 50f;

    /// <summary>Litres an hour at idle with no throttle.</summary>
    public float IdleLitresPerHour { get; set; } = 1.2f;

    /// <summary>Litres an hour at full throttle and the highest engine speed.</summary>
    public float FullLitresPerHour { get; set; } = 30f;

    public float Capacity
    {
        get => _capacity;
        set
        {
            _capacity = MathF.Max(0f, value);
            _amount = MathF.Min(_amount, _capacity);
        }
    }

    public float Amount
    {
        get => _amount;
        set => _amount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, _capacity);
    }

    public bool IsEmpty => _amount <= 0f;

    /// <summary>Burns fuel for <paramref name="seconds"/> at this throttle and share of the engine's top speed.</summary>
    public void Burn(float throttle, float rpmFraction, float seconds)
    {
        var load = Math.Clamp(throttle, 0f, 1f) * Math.Clamp(rpmFraction, 0f, 1f);
        var litresPerHour = IdleLitresPerHour + (FullLitresPerHour - IdleLitresPerHour) * load;
        Amount = _amount - litresPerHour * seconds / 3600f;
    }
}
