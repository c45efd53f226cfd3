/*
 * Holds one action exactly as the JSON gives it, with null for each field left out.
 * StoryContent.Action turns it into a StoryActionInfo, where missing flags become false and
 * reference fields the kind does not use are ignored.
 */
using Curbside.Game.Core.Data.Files;

namespace Curbside.Game.Story.Data.Files;

/// <summary>A scripted action as written inside a stage, quest or step; which fields it needs depends on its kind.</summary>
internal sealed class StoryActionEntry
{
    public string? Kind { get; set; }

    public bool? IgnoreStop { get; set; }

    public bool? Disable { get; set; }

    public string? Object { get; set; }

    /// <summary>
    /// Wins over Object when both are written for a kind that takes a target.
    /// </summary>
    public string? Path { get; set; }

    public string? Event { get; set; }

    public string? Point { get; set; }

    public string? Placement { get; set; }

    public string? Sequence { get; set; }

    public string? Conversation { get; set; }

    public string? Item { get; set; }

    public string? Trunk { get; set; }

    public bool? SpawnCar { get; set; }

    public bool? PlacePlayer { get; set; }

    public string? Warehouse { get; set; }

    public string? DeliveryPoint { get; set; }

    public string? Cargo { get; set; }

    public bool? OwnCar { get; set; }

    public string? Sound { get; set; }

    public bool? Loop { get; set; }

    /// <summary>
    /// Read just for block kinds, and there only when Path is missing.
    /// </summary>
    public string? Text { get; set; }

    public QuestRequirementEntry? Requirement { get; set; }

    public string? Quest { get; set; }

    public string? Parameter { get; set; }

    public string? Behaviour { get; set; }

    /// <summary>
    /// Read for HighlightInteractable alone; a value other than None makes Object and Path
    /// unnecessary.
    /// </summary>
    public string? CarPoint { get; set; }
}
