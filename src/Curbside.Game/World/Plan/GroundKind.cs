namespace Curbside.Game.World.Plan;

public enum GroundKind
{
    Grass,

    /// <summary>Concrete or asphalt yards, forecourts and parking.</summary>
    Paved,

    /// <summary>Gravel footpaths in parks.</summary>
    Path,
    CropField,
    PloughedField,
}
