namespace Curbside.Game.World.Plan;

public enum TreeShape
{
    /// <summary>A leafy crown: trunk and a ball.</summary>
    Round,

    /// <summary>A conifer: trunk and a cone.</summary>
    Conifer,
}
