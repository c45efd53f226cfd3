namespace Curbside.Game.Core.Guidance;

/// <summary>
/// Who leads the player somewhere. A higher layer takes the route arrow and the maps over while it
/// has a target; when that goes, they lead again to what the layer below still asks for.
/// </summary>
public enum GuideLayer
{
    /// <summary>Something on offer nearby, such as the waiting taxi client.</summary>
    Offer,

    /// <summary>The story's current task.</summary>
    Objective,

    /// <summary>The running job: a taxi ride, a warehouse order, a street delivery.</summary>
    Job,
}
