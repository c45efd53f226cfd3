using Curbside.Game.Core.Data;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story.Data;

/// <summary>
/// A scene event of the story. A <see cref="StoryEventKind.Reach"/> or
/// <see cref="StoryEventKind.Interact"/> event has a point, where its marker, the route arrow and the
/// map's route lead while it is shown; the others may name one for the same purpose.
/// </summary>
public sealed record StoryEventInfo(string Id, StoryEventKind Kind) : IContentRecord
{
    public const float DefaultRadius = 4f;

    public StoryPointInfo? Point { get; init; }

    public float Radius { get; init; } = DefaultRadius;

    /// <summary>Who sets a reach event off: "Player" on foot, "PlayerCar" in the car, empty for either.</summary>
    public string TargetTag { get; init; } = "";

    public WorldMarkerType Marker { get; init; } = WorldMarkerType.DefaultTarget;

    /// <summary>Text key of an interact event's button.</summary>
    public string? Label { get; init; }

    public string? Cutscene { get; init; }

    public string? Conversation { get; init; }

    public bool OneShot { get; init; }

    /// <summary>The quest a <see cref="StoryEventKind.QuestComplete"/> event waits for.</summary>
    public string? Quest { get; init; }

    /// <summary>Where a <see cref="StoryEventKind.Scene"/> event stands in the scene, from its root object down.</summary>
    public string? Path { get; init; }
}
