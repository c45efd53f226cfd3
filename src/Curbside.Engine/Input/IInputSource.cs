namespace Curbside.Engine.Input;

/// <summary>Fills in the raw input of a frame: the window's devices, or a test script.</summary>
public interface IInputSource
{
    void Poll(RawInput input);
}
