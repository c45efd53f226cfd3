namespace Curbside.Game.Player.Interaction;

/// <summary>The layers of interaction points and their world buttons, so ray casts can pick them out.</summary>
public static class InteractionLayers
{
    /// <summary>Every interaction point's own scene object.</summary>
    public const int Interactable = 8;

    /// <summary>World button holders and their buttons.</summary>
    public const int WorldUI = 9;
}
