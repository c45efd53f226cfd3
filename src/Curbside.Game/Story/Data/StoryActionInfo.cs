using Curbside.Game.Core.Data;
using Curbside.Game.Services;
using Curbside.Game.Story.Actions;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Data;

/// <summary>One scripted action with the references its kind needs, all checked at load.</summary>
public sealed record StoryActionInfo(StoryActionKind Kind)
{
    public bool IgnoreStop { get; init; }

    public bool Disable { get; init; }

    public StoryObjectInfo? Object { get; init; }

    /// <summary>In place of <see cref="Object"/>: a scene object another builder made, from its root object down.</summary>
    public string? Path { get; init; }

    public StoryEventInfo? Event { get; init; }

    public StoryPointInfo? Point { get; init; }

    public AdPlacement Placement { get; init; }

    public string? Sequence { get; init; }

    public string? Conversation { get; init; }

    public PickableObjectSO? Item { get; init; }

    public TrunkContentType Trunk { get; init; }

    public bool SpawnCar { get; init; }

    /// <summary>For <see cref="StoryActionKind.SpawnCar"/>: the player stands beside the car it parks.</summary>
    public bool PlacePlayer { get; init; }

    /// <summary>The place id of a warehouse of the City.</summary>
    public string? Warehouse { get; init; }

    /// <summary>The city point id of a delivery point of the City.</summary>
    public string? DeliveryPoint { get; init; }

    public CarCargoTypeSO? Cargo { get; init; }

    /// <summary>For <see cref="StoryActionKind.EnterCarForced"/>: the car becomes the player's saved car.</summary>
    public bool OwnCar { get; init; }

    public StorySound Sound { get; init; }

    public bool Loop { get; init; }

    /// <summary>In place of <see cref="Path"/> for a block: the text key of a notice card the story shows on the HUD.</summary>
    public string? Text { get; init; }

    public QuestRequirement? Requirement { get; init; }

    /// <summary>The id of a street quest of data/quests.json.</summary>
    public string? Quest { get; init; }

    /// <summary>The bool parameter of a character's animator.</summary>
    public string Parameter { get; init; } = DefaultParameter;

    /// <summary>The type name of a component on the target, such as "TalkingCharacter".</summary>
    public string? Behaviour { get; init; }

    /// <summary>For <see cref="StoryActionKind.HighlightInteractable"/>, in place of an object: a button of the player's own car.</summary>
    public PlayerCarPoint CarPoint { get; init; }

    /// <summary>The file and field the action was written at, for a scene builder's error line.</summary>
    public string Source { get; init; } = "";

    public const string DefaultParameter = "active";

    /// <summary>The fields of a story file each kind must fill.</summary>
    public static StoryActionField Needs(StoryActionKind kind) => kind switch
    {
        StoryActionKind.EnableObject => StoryActionField.Object,
        StoryActionKind.EnableEvent => StoryActionField.Event,
        StoryActionKind.SetTransform => StoryActionField.Object | StoryActionField.Point,
        StoryActionKind.MovePlayerCar => StoryActionField.Point,
        StoryActionKind.Ad => StoryActionField.Placement,
        StoryActionKind.StartSequence => StoryActionField.Sequence,
        StoryActionKind.StartDialogueInteractive => StoryActionField.Conversation,
        StoryActionKind.Pickup => StoryActionField.Item,
        StoryActionKind.ShowTrunkContent => StoryActionField.Trunk,
        StoryActionKind.StartWarehouseOrder => StoryActionField.Warehouse,
        StoryActionKind.EnterCarForced => StoryActionField.OptionalObject,
        StoryActionKind.PlaySound => StoryActionField.Sound | StoryActionField.OptionalObject,
        StoryActionKind.ShowBlockUi => StoryActionField.Block,
        StoryActionKind.ShowUiBlockCondition => StoryActionField.Block | StoryActionField.Requirement,
        StoryActionKind.HighlightImage or StoryActionKind.HighlightInteractable or StoryActionKind.ShowInteractable
            or StoryActionKind.EnableInteractable or StoryActionKind.EnableAnimator => StoryActionField.Object,
        StoryActionKind.EnableQuest => StoryActionField.DeliveryQuest,
        StoryActionKind.EnableBehaviour => StoryActionField.Object | StoryActionField.Behaviour,
        _ => StoryActionField.None,
    };
}
