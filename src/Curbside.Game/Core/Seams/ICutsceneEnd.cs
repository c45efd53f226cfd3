namespace Curbside.Game.Core.Seams;

/// <summary>A cutscene that reports when it stops; the cutscene player takes this role for the story's end-of-cutscene events.</summary>
public interface ICutsceneEnd
{
    event Action? StopEvent;
}
