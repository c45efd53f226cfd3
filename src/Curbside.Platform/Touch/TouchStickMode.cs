namespace Curbside.Platform.Touch;

/// <summary>Where the movement stick is centred when a finger lands on its area.</summary>
public enum TouchStickMode
{
    /// <summary>The stick comes to where the finger lands.</summary>
    Floating,

    /// <summary>The stick stays at its rest place; the finger may land anywhere on the area.</summary>
    Fixed,
}
