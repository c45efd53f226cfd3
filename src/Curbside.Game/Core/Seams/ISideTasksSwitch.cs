namespace Curbside.Game.Core.Seams;

/// <summary>The story's switch for all side activities; registered as a scene service by the story manager.</summary>
public interface ISideTasksSwitch
{
    /// <summary>True switches every city activity on, false off.</summary>
    event Action<bool>? EnableSideTasksEvent;
}
