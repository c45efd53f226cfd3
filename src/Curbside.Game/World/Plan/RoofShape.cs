namespace Curbside.Game.World.Plan;

public enum RoofShape
{
    Flat,

    /// <summary>A gable whose ridge runs along the longer side of the footprint.</summary>
    Pitched,
}
