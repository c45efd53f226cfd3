namespace Curbside.Game.Story.Data;

/// <summary>The reference fields of a scripted action in a story file.</summary>
[Flags]
public enum StoryActionField
{
    None = 0,
    Object = 1,
    Event = 2,
    Point = 4,
    Placement = 8,
    Sequence = 16,
    Conversation = 32,
    Item = 64,
    Trunk = 128,
    Warehouse = 256,
    Sound = 512,
    Block = 1024,
    Requirement = 2048,
    DeliveryQuest = 4096,
    Behaviour = 8192,

    /// <summary>An object that may be left out: the action then works on the player's own (car, spot).</summary>
    OptionalObject = 16384,
}
