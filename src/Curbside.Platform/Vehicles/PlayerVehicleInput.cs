using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The player's driving input: arrows or WASD and space for the handbrake, the gamepad's left
/// stick, triggers and bottom face button, and the on-screen controls when they are shown.
/// </summary>
public static class PlayerVehicleInput
{
    public static VehicleInput Read(Scene scene)
    {
        var state = scene.Runtime.Input;
        var vertical = state.GetAxis(AxisName.Vertical);
        var devices = new VehicleInput(
            MathF.Max(MathF.Max(0f, vertical), state.GetPadButton(GamepadButton.RightTrigger2) ? 1f : 0f),
            MathF.Max(MathF.Max(0f, -vertical), state.GetPadButton(GamepadButton.LeftTrigger2) ? 1f : 0f),
            state.GetAxis(AxisName.Horizontal),
            state.GetKey(KeyboardKey.Space) || state.GetPadButton(GamepadButton.RightFaceDown));
        var mobile = VehicleManager.Of(scene).MobileControls;
        return mobile is { IsAlive: true, IsShown: true } ? VehicleInput.Combine(devices, mobile.Input) : devices;
    }
}
