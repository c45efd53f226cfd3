namespace Curbside.Game.Story.Events;

/// <summary>Which end of a swing an <see cref="OpenCloseRotationEvent"/> waits for.</summary>
public enum AnimType
{
    Open = 0,
    Close = 1,
}
