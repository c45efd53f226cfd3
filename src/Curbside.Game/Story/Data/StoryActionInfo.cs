using Curbside.Game.Core.Data;
using Curbside.Game.Services;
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
        _ => StoryActionField.None,
    };
}
