/*
 * Holds one lookup table per kind of record. Each table is required and init-only, so an instance
 * cannot be created with one left out, nor have one replaced afterwards.
 */
namespace Curbside.Game.Core.Data;

/// <summary>Every authored record of the game, checked and with its references resolved.</summary>
public sealed class GameContent
{
    public required ContentTable<CarSO> Cars { get; init; }

    public required ContentTable<CarCargoTypeSO> CargoTypes { get; init; }

    public required ContentTable<CityPointSO> CityPoints { get; init; }

    public required ContentTable<PickableObjectSO> PickableObjects { get; init; }

    /// <summary>
    /// Each item holds its PickableObjectSO itself, not an id, so the pickable records must exist
    /// before these are built.
    /// </summary>
    public required ContentTable<WarehouseItemSO> WarehouseItems { get; init; }

    public required ContentTable<QuestSO> Quests { get; init; }

    public required ContentTable<Quest_v2SO> Quests_v2 { get; init; }

    public required ContentTable<Quest_v2SequenceSO> QuestSequences { get; init; }

    public required ContentTable<LocationSO> Locations { get; init; }

    public required ContentTable<CharacterSO> Characters { get; init; }

    public required ContentTable<TutorialStepSO> TutorialSteps { get; init; }

    public required ContentTable<TrafficCarSO> TrafficCars { get; init; }

    public required ContentTable<MissionPackSO> MissionPacks { get; init; }
}
