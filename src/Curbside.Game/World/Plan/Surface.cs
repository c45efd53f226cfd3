namespace Curbside.Game.World.Plan;

/// <summary>What covers a point of the plan.</summary>
public enum Surface
{
    Road,
    Pavement,
    Building,
    Water,

    /// <summary>Paved yards, forecourts and reserved lots.</summary>
    Lot,

    /// <summary>Grass, fields and bare ground.</summary>
    Ground,
    Outside,
}
