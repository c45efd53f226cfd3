namespace Curbside.Game.Core.Data;

/// <summary>A place the walking player can be moved into through a door.</summary>
public sealed record LocationSO(string Id) : IContentRecord;
