namespace Curbside.Engine.Input;

/// <summary>
/// A digital axis that eases toward its target: it rises at <c>Sensitivity</c> units a second,
/// falls back at <c>Gravity</c>, and snaps through zero when the direction reverses.
/// </summary>
internal sealed class SmoothedAxis(float sensitivity = 3f, float gravity = 3f)
{
    public float Value { get; private set; }

    public void Reset() => Value = 0f;

    public void Update(float target, float seconds)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(Value) && Value != 0f)
            Value = 0f;
        var rate = target == 0f ? gravity : sensitivity;
        var step = rate * seconds;
        Value = MathF.Abs(target - Value) <= step ? target : Value + MathF.Sign(target - Value) * step;
    }
}
