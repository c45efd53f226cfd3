namespace Curbside.Game.Core.Seams;

/// <summary>Something with a start and a stop, such as a timeline, that handlers can hang actions on.</summary>
public interface IStartStopTrigger
{
    event Action? StartEvent;

    event Action? StopEvent;
}
