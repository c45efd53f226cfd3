using System.Numerics;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// One delivery quest as placed in a city: the giver on the pavement nearest <see cref="Giver"/>
/// with their conversation, and either a drive-in target or a checkpoint track to finish it.
/// </summary>
public sealed record DeliveryQuestPlan(QuestSO Quest, ConversationInfo Conversation, string HintKey, Vector3 Giver)
{
    public Vector3? Target { get; init; }

    /// <summary>The id of the track to drive instead of a single target.</summary>
    public string? TrackId { get; init; }
}
