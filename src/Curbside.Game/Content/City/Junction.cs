namespace Curbside.Game.Content.City;

/// <summary>Where roads meet: the square of carriageway they share.</summary>
public sealed record Junction(PlanRect Area, int RoadCount);
