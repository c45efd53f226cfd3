using System.Numerics;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core.Data;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Content.Tutorial;

/// <summary>
/// One step of a city's tutorial as authored: its hint, what ends it (a player action, reaching a
/// spot, or the last gate of a track), where it leads, and what it sets up as it starts.
/// </summary>
public sealed record TutorialStepPlan(TutorialStepSO Step, string HintKey, bool CanBeSkipped)
{
    public PlayerActionKind? Event { get; init; }

    /// <summary>A spot on foot to walk to; reaching it ends the step.</summary>
    public Vector3? Spot { get; init; }

    /// <summary>A course to drive; its last gate ends the step.</summary>
    public CheckpointTrackPlan? Track { get; init; }

    /// <summary>"car" for the player's own car, else the id of a place of the city to lead to.</summary>
    public string? Guide { get; init; }

    /// <summary>The share of a full tank the car is left with as the step starts.</summary>
    public float? FuelShare { get; init; }

    /// <summary>Money the player is topped up to as the step starts.</summary>
    public int? PocketMoney { get; init; }
}
