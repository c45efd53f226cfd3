using Curbside.Engine.Core;

namespace Curbside.Game.Story.Delivery;

/// <summary>A one-off side job of the city that a quest giver hands out.</summary>
public interface IQuest
{
    bool IsQuestComplete { get; }

    bool IsAvailable { get; }

    bool CompareId(string id);

    void SetAvailable(bool available);

    /// <summary>Takes the running quest's target, hint, marker and arrow away; nothing is paid.</summary>
    void Cancel();

    /// <summary>Where the giver's "quest here" marker is shown.</summary>
    SceneObject? GetOverlayMarkerPoint();
}
