using Raylib_cs;

namespace Curbside.Game.UI.Map;

/// <summary>The badge of one kind of map icon and the localisation key of its legend line.</summary>
public sealed record MapIconLook(MapIconKind Kind, string Symbol, Color Color, string LegendKey);
