using System.Runtime.CompilerServices;
using Curbside.Engine.Core;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The enabled renderers and cameras of one running game, so drawing never walks the scene tree.
/// Renderers sit in a list with swap removal; cameras in the order they were enabled.
/// </summary>
internal sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<Runtime, RenderRegistry> s_byRuntime = [];

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<PictureCamera> _pictures = [];
    private readonly Runtime _runtime;

    private RenderRegistry(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The enabled cameras that draw into pictures, in the order they were enabled.</summary>
    public IReadOnlyList<PictureCamera> Pictures => _pictures;

    /// <summary>The camera that draws: the most recently enabled one still enabled.</summary>
    public Camera? ActiveCamera => _cameras.Count > 0 ? _cameras[^1] : null;

    public static RenderRegistry Of(Runtime runtime) => s_byRuntime.GetValue(runtime, static r => new RenderRegistry(r));

    public void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
            return;
        renderer.RegistryIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    public void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
            return;
        var last = _renderers[^1];
        _renderers[index] = last;
        last.RegistryIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }

    public void Add(PictureCamera camera)
    {
        if (!_pictures.Contains(camera))
            _pictures.Add(camera);
    }

    public void Remove(PictureCamera camera) => _pictures.Remove(camera);

    public void Enable(Camera camera)
    {
        _cameras.Remove(camera);
        _cameras.Add(camera);
        _runtime.View = camera;
    }

    public void Disable(Camera camera)
    {
        if (!_cameras.Remove(camera))
            return;
        if (_runtime.View == camera || _runtime.View == null)
            _runtime.View = ActiveCamera;
    }
}
