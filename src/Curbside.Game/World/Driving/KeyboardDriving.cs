using Curbside.Engine.Input;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.World.Driving;

/// <summary>
/// Drives through the keyboard as a player does: turns wanted pedal and steering values into W,
/// S, A, D and space held on a scripted input, reading the game's own smoothed axes to know when
/// to hold a key and when to let go.
/// </summary>
public sealed class KeyboardDriving(ScriptedInput keys, InputState state)
{
    public void Apply(VehicleInput wanted)
    {
        var input = wanted.Clamped();
        Press(AxisKeys.Choose(state.GetAxis(AxisName.Vertical), input.Throttle - input.Brake), KeyboardKey.W, KeyboardKey.S);
        Press(AxisKeys.Choose(state.GetAxis(AxisName.Horizontal), input.Steer), KeyboardKey.D, KeyboardKey.A);
        if (input.Handbrake)
            keys.Hold(KeyboardKey.Space);
        else
            keys.Release(KeyboardKey.Space);
    }

    /// <summary>Lets go of every driving key.</summary>
    public void Release()
    {
        foreach (var key in (ReadOnlySpan<KeyboardKey>)[KeyboardKey.W, KeyboardKey.S, KeyboardKey.A, KeyboardKey.D, KeyboardKey.Space])
            keys.Release(key);
    }

    private void Press(int direction, KeyboardKey positive, KeyboardKey negative)
    {
        if (direction > 0)
            keys.Hold(positive);
        else
            keys.Release(positive);
        if (direction < 0)
            keys.Hold(negative);
        else
            keys.Release(negative);
    }
}
