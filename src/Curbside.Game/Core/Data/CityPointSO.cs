namespace Curbside.Game.Core.Data;

/// <summary>A named place of the city used as a taxi or delivery destination.</summary>
/// <param name="PointNameKey">Localisation key of the place's name.</param>
public sealed record CityPointSO(string Id, string PointNameKey) : IContentRecord;
