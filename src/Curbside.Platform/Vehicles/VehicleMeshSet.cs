using Curbside.Engine.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The meshes of one car model, made once and shared by every car built with them: a fleet of
/// the same model draws from one copy. A dent gives the dented panel a mesh of its own.
/// </summary>
public sealed class VehicleMeshSet
{
    private VehicleMeshSet(VehicleBlueprint blueprint)
    {
        Body = VehicleMeshes.Body(blueprint);
        Cabin = VehicleMeshes.Cabin(blueprint);
        Bumpers = VehicleMeshes.Bumpers(blueprint);
        Glass = VehicleMeshes.Glass(blueprint);
        Headlights = VehicleMeshes.Lamps(blueprint, front: true);
        TailLights = VehicleMeshes.Lamps(blueprint, front: false);
        Wheel = VehicleMeshes.Wheel(blueprint);
    }

    public Mesh Body { get; }

    public Mesh Cabin { get; }

    public Mesh Bumpers { get; }

    public Mesh Glass { get; }

    public Mesh Headlights { get; }

    public Mesh TailLights { get; }

    public Mesh Wheel { get; }

    public static VehicleMeshSet For(VehicleBlueprint blueprint) => new(blueprint);
}
