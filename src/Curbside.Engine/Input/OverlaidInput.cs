namespace Curbside.Engine.Input;

/// <summary>
/// A script played over the window's devices, for the bot in the window: the devices are still
/// read (so the cursor lock and the window's own events keep working) and keys held on either
/// count, but the pointer, its buttons and the fingers are the script's alone, so a stray real
/// mouse cannot turn the view or click in the bot's place.
/// </summary>
public sealed class OverlaidInput(IInputSource devices, ScriptedInput script) : IInputSource
{
    private readonly RawInput _scripted = new();

    public ScriptedInput Script { get; } = script;

    public void Poll(RawInput input)
    {
        devices.Poll(input);
        _scripted.ClearFrame();
        Script.Poll(_scripted);
        foreach (var key in _scripted.KeysHeld)
            input.KeysHeld.Add(key);
        InputState.Copy(_scripted.MouseButtonsHeld, input.MouseButtonsHeld);
        input.MousePosition = _scripted.MousePosition;
        input.MouseWheel = _scripted.MouseWheel;
        input.Fingers.Clear();
        foreach (var (id, position) in _scripted.Fingers)
            input.Fingers[id] = position;
        input.TouchesCancelled |= _scripted.TouchesCancelled;
    }
}
