using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.World.Optimization;

/// <summary>A piece of scenery the control point switches off when it is far: its view and, if asked, its animation with it.</summary>
public sealed class OptimizationElement : Component
{
    private MeshRenderer? _mesh;
    private bool _meshLooked;
    private AnimationController? _anim;

    /// <summary>Measure from the centre of the mesh's bounds instead of the object's position.</summary>
    public bool UseMeshBounds { get; set; }

    /// <summary>Switch the animation with the view.</summary>
    public bool DisableAnimator { get; set; }

    /// <summary>What is switched on and off.</summary>
    public SceneObject? View { get; set; }

    /// <summary>Shows the view exactly when the element is strictly nearer the point than the range (both squared).</summary>
    public void CheckStatus(Vector3 controlPointPosition, float srqRange)
    {
        var visible = Vector3.DistanceSquared(Point, controlPointPosition) < srqRange;
        if (DisableAnimator)
            (_anim ??= GetComponent<AnimationController>())?.EnableAnimator(visible);
        if (View is { } view && view.ActiveSelf != visible)
            view.SetActive(visible);
    }

    protected override void OnFirstFrame() => OptimizationControlPoint.Instance?.RegisterElement(this);

    private Vector3 Point
    {
        get
        {
            if (!UseMeshBounds)
                return Transform.Position;
            if (!_meshLooked)
            {
                _mesh = GetComponentInChildren<MeshRenderer>();
                _meshLooked = true;
            }
            return _mesh is { IsAlive: true } mesh ? mesh.WorldBounds.Center : Transform.Position;
        }
    }
}
