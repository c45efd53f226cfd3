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
}
