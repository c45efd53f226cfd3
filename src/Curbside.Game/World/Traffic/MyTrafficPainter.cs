using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.World.Traffic;

/// <summary>
/// Gives a traffic car one of its model's paints each time it is switched on, so a car the
/// traffic reuses comes back in another colour; its far model takes the same paint.
/// </summary>
public sealed class MyTrafficPainter : Component
{
    private List<MeshRenderer>? _renderers;

    public TrafficCarSO? CarInfo { get; set; }

    /// <summary>The model's shared meshes, which hold its far model in each paint.</summary>
    public VehicleMeshSet? Meshes { get; set; }

    /// <summary>The painted panels: the body and the cabin.</summary>
    private List<MeshRenderer> Renderers => _renderers ??= [.. GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Name is "Body" or "Cabin")];

    protected override void OnEnabled()
    {
        var paint = CarInfo is { Materials.Count: > 0 } info ? TrafficPaints.Get(info.GetRandomMaterial(Random), Log) : null;
        if (paint != null)
        {
            foreach (var renderer in Renderers)
                renderer.Material = paint;
        }
        if (Meshes != null && GetComponent<TrafficCar>()?.FarModel is { } far)
            far.Mesh = Meshes.FarModel(paint?.BaseColor ?? Color.White);
    }
}
