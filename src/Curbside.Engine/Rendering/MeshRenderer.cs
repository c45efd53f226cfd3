using Curbside.Engine.Core;

namespace Curbside.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's pose while enabled and visible.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Bounds _worldBounds;
    private int _boundsVersion = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _boundsVersion = -1;
        }
    }

    public Material Material { get; set; } = Material.Default;

    public bool Visible { get; set; } = true;

    /// <summary>Never moves once built; the <see cref="StaticBatcher"/> may merge it with its neighbours.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Set when a static batch draws this mesh instead; the renderer then draws nothing itself.</summary>
    public bool IsBatched { get; internal set; }

    /// <summary>
    /// Metres from the camera beyond which it is not drawn. Small things shrink to a few pixels long
    /// before the fog hides them, while each one still costs a draw call, which software GL pays the
    /// same for however few pixels it fills.
    /// </summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it is near enough to draw, given its squared distance from the camera.</summary>
    public bool InDrawRange(float distanceSquared) => distanceSquared <= DrawDistance * DrawDistance;

    /// <summary>Whether the drawer should draw it this frame, before culling.</summary>
    public bool ShouldDraw => Visible && !IsBatched && _mesh != null && IsActiveAndEnabled;

    /// <summary>The mesh's bounds in world space, recomputed only after the object moved.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (_mesh == null)
                return Bounds.Empty;
            var version = Transform.Version;
            if (version != _boundsVersion)
            {
                _worldBounds = _mesh.Bounds.Transformed(Transform.WorldMatrix);
                _boundsVersion = version;
            }
            return _worldBounds;
        }
    }

    /// <summary>A renderer the batcher made; never merged again.</summary>
    internal bool IsBatchOutput { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    protected internal override void OnEnabled() => RenderRegistry.Of(Runtime).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(Runtime).Remove(this);
}
