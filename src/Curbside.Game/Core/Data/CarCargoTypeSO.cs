namespace Curbside.Game.Core.Data;

/// <summary>A cargo class of cars: how many warehouse goods an order for it may hold.</summary>
/// <param name="CarScheme">Loading scheme sprite shown in the order list.</param>
/// <param name="Capacity">Most items an order for this class may have.</param>
/// <param name="MinOrder">Fewest items an order for this class may have.</param>
public sealed record CarCargoTypeSO(string Id, string CarIcon, string CarScheme, int Capacity, int MinOrder) : IContentRecord;
