namespace Curbside.Game.Story.Data;

/// <summary>The scripted actions a story file can name; <see cref="StoryActionInfo"/> says which fields each needs.</summary>
public enum StoryActionKind
{
    SpawnCar,
    EnableObject,
    EnableEvent,
    SetTransform,
    DisablePlayerCar,
    ExitCarForced,
    MovePlayerCar,
    Ad,
    StartSequence,
    StartDialogueInteractive,
    Pickup,
    ShowTrunkContent,
    ShowCarShowroom,
    StartWarehouseOrder,
    EnterCarForced,
    Traffic,
    PlaySound,
    ShowBlockUi,
    ShowUiBlockCondition,
    HighlightImage,
    HighlightInteractable,
    ShowInteractable,
    EnableQuest,
    EnableLastCar,
    EnableFpsPlayer,
    EnableAnimator,
    EnableBehaviour,
    EnableInteractable,
}
