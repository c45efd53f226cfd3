namespace Curbside.Game.Core.Seams;

/// <summary>
/// The story's switch for all side activities. The story manager will register it as a scene
/// service; until it does, the side activities stay on.
/// </summary>
public interface ISideTasksSwitch
{
    /// <summary>True switches every city activity on, false off.</summary>
    event Action<bool>? EnableSideTasksEvent;
}
