using System.Numerics;

namespace Curbside.Game.UI.Map;

/// <summary>A place that stands on the maps the whole game: a warehouse, a gas station, the car shop.</summary>
public readonly record struct MapPlace(Vector3 Position, MapIconKind Kind);
