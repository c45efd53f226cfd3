namespace Curbside.Game.World.Plan;

/// <summary>The land between roads, from kerb to kerb; its edge is pavement, the rest is lots.</summary>
public sealed record CityBlock(PlanRect Area, float PavementWidth, District District)
{
    /// <summary>The land inside the pavement ring.</summary>
    public PlanRect Lots => Area.Inset(PavementWidth);
}
