namespace Curbside.Game.Story.Data;

/// <summary>The game's own sounds a story action can play.</summary>
public enum StorySound
{
    ButtonClick,
    Checkpoint,
    GlassBreak,
    MissionAccepted,
    MissionCompleted,
    Throw,
    LoadCargo,
    PickUp,
    DoorOpen,
    DoorClose,
    TrunkOpen,
    TrunkClose,
    TyreScreech,
}
