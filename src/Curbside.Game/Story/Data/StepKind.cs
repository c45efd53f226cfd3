namespace Curbside.Game.Story.Data;

/// <summary>A quest step waits for an event (a task) or plays a cutscene.</summary>
public enum StepKind
{
    Task,
    Cutscene,
}
