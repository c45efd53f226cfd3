using System.Numerics;

namespace Curbside.Platform.Character;

/// <summary>What the walking body is asked to do this frame, whatever device it comes from.</summary>
public interface ICharacterInput
{
    /// <summary>Walking direction: x to the right, y forwards, each in [-1, 1].</summary>
    Vector2 Move { get; }

    /// <summary>Turning this frame in mouse-axis units: x to the right, y upwards.</summary>
    Vector2 Look { get; }

    bool Run { get; }

    /// <summary>True on the frame a jump is asked for.</summary>
    bool JumpPressed { get; }
}
