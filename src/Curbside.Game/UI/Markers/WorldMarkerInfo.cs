using Raylib_cs;

namespace Curbside.Game.UI.Markers;

/// <summary>The look of one kind of world marker: the symbol drawn in its badge and the badge colour.</summary>
public sealed record WorldMarkerInfo(WorldMarkerType MarkerType, string IconSprite, Color Color);
