namespace Curbside.Game.Story.Data;

/// <summary>What makes a story event fire.</summary>
public enum StoryEventKind
{
    /// <summary>The player (or whatever carries the tag) comes within the radius of a point.</summary>
    Reach,

    /// <summary>The player uses a labelled button at a point.</summary>
    Interact,

    /// <summary>A cutscene stops.</summary>
    CutsceneEnd,

    /// <summary>A conversation ends.</summary>
    DialogueEnd,

    /// <summary>An event some part of the scene provides under this id (a finished warehouse order, a door).</summary>
    Scene,
}
