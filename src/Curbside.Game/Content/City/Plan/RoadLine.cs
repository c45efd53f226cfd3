namespace Curbside.Game.Content.City.Plan;

/// <summary>
/// One straight road of a layout: along X at Z = <see cref="At"/> (or along Z at X = At),
/// running from <see cref="From"/> to <see cref="To"/> on its own axis.
/// </summary>
internal sealed record RoadLine(bool AlongX, float At, float From, float To, int Lanes)
{
    public float HalfWidth => Lanes * CityPlanner.LaneWidth * 0.5f;

    public bool Covers(float along) => along >= From - 0.01f && along <= To + 0.01f;
}
