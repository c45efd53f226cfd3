using System.Numerics;

namespace Curbside.Game.Story.Data;

/// <summary>What the story files may name in the City: its places by id, the warehouses among them and the city points with a delivery point.</summary>
public sealed record StoryCity(IReadOnlyDictionary<string, Vector3> Places, IReadOnlySet<string> Warehouses, IReadOnlySet<string> DeliveryPoints);
