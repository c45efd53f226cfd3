using System.Numerics;

namespace Curbside.Platform.Character;

/// <summary>Input set by code, for tests and scripted scenes. A pressed jump counts for one read.</summary>
public sealed class ScriptedCharacterInput : ICharacterInput
{
    private bool _jump;

    public Vector2 Move { get; set; }

    public Vector2 Look { get; set; }

    public bool Run { get; set; }

    public bool JumpPressed
    {
        get
        {
            var pressed = _jump;
            _jump = false;
            return pressed;
        }
    }

    public void PressJump() => _jump = true;
}
