namespace Curbside.Game.Story.Data;

/// <summary>A side job the story may keep closed until it opens it.</summary>
public enum SideJob
{
    Warehouse,
}
