namespace Curbside.Game.Content.Quests;

/// <summary>The delivery quests and checkpoint tracks of one city, checked at start-up; a persistent service.</summary>
public sealed record CityQuests(IReadOnlyList<DeliveryQuestPlan> Quests, IReadOnlyList<CheckpointTrackPlan> Tracks)
{
    public CheckpointTrackPlan? Track(string id) => Tracks.FirstOrDefault(track => string.Equals(track.Id, id, StringComparison.Ordinal));
}
