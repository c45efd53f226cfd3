using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Renderers to draw, nearest the camera first: what is near hides what is far, and the depth
/// test then spares software GL the shading of every hidden pixel. Reused frame after frame.
/// </summary>
internal sealed class NearFirstList
{
    private MeshRenderer[] _renderers = new MeshRenderer[256];
    private float[] _distances = new float[256];

    public int Count { get; private set; }

    public MeshRenderer this[int index] => _renderers[index];

    public void Clear()
    {
        Array.Clear(_renderers, 0, Count);
        Count = 0;
    }

    /// <summary>How far (squared) the camera is from the renderer's box: 0 inside it, so a large batch the camera stands in comes first.</summary>
    public static float DistanceSquared(MeshRenderer renderer, Vector3 camera)
    {
        var bounds = renderer.WorldBounds;
        return Vector3.DistanceSquared(camera, Vector3.Clamp(camera, bounds.Min, bounds.Max));
    }

    public void Add(MeshRenderer renderer, float distanceSquared)
    {
        if (Count == _renderers.Length)
        {
            Array.Resize(ref _renderers, Count * 2);
            Array.Resize(ref _distances, Count * 2);
        }
        _distances[Count] = distanceSquared;
        _renderers[Count++] = renderer;
    }

    public void Sort() => Array.Sort(_distances, _renderers, 0, Count);
}
