using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;

namespace Curbside.Game.World.Traffic;

/// <summary>Gives a traffic car one of its model's paints each time it is switched on, so a car the traffic reuses comes back in another colour.</summary>
public sealed class MyTrafficPainter : Component
{
    private List<MeshRenderer>? _renderers;

    public TrafficCarSO? CarInfo { get; set; }

    /// <summary>The painted panels: the body and the cabin.</summary>
    private List<MeshRenderer> Renderers => _renderers ??= [.. GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Name is "Body" or "Cabin")];

    protected override void OnEnabled()
    {
        if (CarInfo is not { Materials.Count: > 0 } info)
            return;
        var paint = TrafficPaints.Get(info.GetRandomMaterial(Random), Log);
        foreach (var renderer in Renderers)
            renderer.Material = paint;
    }
}
