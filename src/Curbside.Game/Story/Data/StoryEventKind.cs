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

    /// <summary>
    /// An event another builder made: the one on the scene object at <c>path</c> (such as
    /// "Story/Apartment/Front door"), else the one registered under this id.
    /// </summary>
    Scene,

    /// <summary>A second-generation quest is done (at once when it is done already).</summary>
    QuestComplete,

    /// <summary>A warehouse delivery is completed.</summary>
    WarehouseOrderComplete,
}
