namespace Curbside.Game.Core.Activities;

/// <summary>One of the city's side jobs; only one of them runs a job at a time.</summary>
public interface ICityActivity
{
    /// <summary>Raised with (true, this) when one of its jobs begins and (false, this) when that job ends, completed or not.</summary>
    event Action<bool, ICityActivity>? StartActivityEvent;

    /// <summary>Switches the activity's offers on or off; a running job goes on.</summary>
    void SetActive(bool isActive);
}
