using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The meshes of one car model, made once and shared by every car built with them: a fleet of
/// the same model draws from one copy. A dent gives the dented panel a mesh of its own. For cars
/// seen from afar there is also the whole car in one mesh per paint.
/// </summary>
public sealed class VehicleMeshSet
{
    /// <summary>Panel cells of the far model: it never dents, so each face of a panel is one quad.</summary>
    private const float FarCellSize = 10f;

    private readonly VehicleBlueprint _blueprint;
    private readonly Dictionary<uint, Mesh> _farModels = [];

    private VehicleMeshSet(VehicleBlueprint blueprint)
    {
        _blueprint = blueprint;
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

    /// <summary>
    /// The whole car in one mesh to draw with a plain white material: body and cabin in
    /// <paramref name="paint"/>, the lamps in their own colours, the wheels where they stand at
    /// rest. One draw call of few vertices for a car too far off for its wheels' turning or its
    /// dents to show. Made on first asking for each paint, then shared.
    /// </summary>
    public Mesh FarModel(Color paint)
    {
        var key = (uint)(paint.R | paint.G << 8 | paint.B << 16 | paint.A << 24);
        if (!_farModels.TryGetValue(key, out var mesh))
            _farModels[key] = mesh = BuildFarModel(paint);
        return mesh;
    }

    private Mesh BuildFarModel(Color paint)
    {
        var parts = new List<(Mesh Mesh, Matrix4x4 Transform)>
        {
            (Tinted(VehicleMeshes.Body(_blueprint, FarCellSize), paint), Matrix4x4.Identity),
            (Tinted(VehicleMeshes.Cabin(_blueprint, FarCellSize), paint), Matrix4x4.Identity),
            (VehicleMeshes.Bumpers(_blueprint, FarCellSize), Matrix4x4.Identity),
            (Glass, Matrix4x4.Identity),
            (Tinted(Headlights, VehicleBuilder.HeadlightColor), Matrix4x4.Identity),
            (Tinted(TailLights, VehicleBuilder.TailLightColor), Matrix4x4.Identity),
        };
        var wheel = VehicleMeshes.Wheel(_blueprint, VehicleMeshes.FarWheelSides);
        foreach (var hub in VehicleBuilder.WheelHubs(_blueprint))
            parts.Add((wheel, Matrix4x4.CreateTranslation(hub.X, _blueprint.WheelRadius, hub.Z)));
        return Mesh.Merge(parts, $"{_blueprint.Name} far model");
    }

    private static Mesh Tinted(Mesh mesh, Color tint)
    {
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var color = mesh.Colors?[i] ?? Color.White;
            colors[i] = new Color(color.R * tint.R / 255, color.G * tint.G / 255, color.B * tint.B / 255, color.A * tint.A / 255);
        }
        return new Mesh(mesh.Positions, mesh.Normals, mesh.Indices, colors, mesh.UVs, mesh.Name);
    }
}
