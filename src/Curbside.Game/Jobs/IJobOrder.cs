namespace Curbside.Game.Jobs;

/// <summary>An order of a side job as its dispatcher sees it: it starts once and ends once, completed or stopped.</summary>
public interface IJobOrder
{
    /// <summary>Raised once: true when the order was completed, false when it was stopped.</summary>
    event Action<bool>? EndEvent;

    void Activate();
}
