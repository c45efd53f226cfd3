namespace Curbside.Game.World.Plan;

public enum WindowStyle
{
    None,

    /// <summary>A row of separate windows on every floor.</summary>
    Punched,

    /// <summary>One continuous glass ribbon on every floor.</summary>
    Bands,

    /// <summary>Glass from floor to ceiling with thin spandrels between floors.</summary>
    Curtain,
}
