namespace Curbside.Engine.Navigation;

/// <summary>One walkable rectangle's area, ground height and walking cost, shared by the cells it covers.</summary>
internal readonly record struct NavPatch(int Area, float Height, float Cost);
