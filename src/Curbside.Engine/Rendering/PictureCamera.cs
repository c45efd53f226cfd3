using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Rendering;

/// <summary>
/// A camera that draws the world into a small picture of its own instead of the screen, for
/// surfaces that show it (a car's mirrors): renderers whose material names it as its
/// <see cref="Material.Picture"/>. It looks along its object's forward (-Z) and draws only while
/// enabled, and then every <see cref="FrameInterval"/>th frame; the window host draws it, headless nothing does.
/// </summary>
public sealed class PictureCamera : Component
{
    public int Width { get; set; } = 320;

    public int Height { get; set; } = 80;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 28f;

    public float NearClip { get; set; } = 0.2f;

    public float FarClip { get; set; } = 150f;

    /// <summary>The picture is drawn anew every this many frames and shown as it was in between.</summary>
    public int FrameInterval { get; set; } = 1;

    /// <summary>World to OpenGL clip space, the picture's own width over height.</summary>
    public Matrix4x4 ViewProjectionMatrix =>
        Camera.ViewFrom(Transform) * Camera.Perspective(FieldOfView, (float)Width / Math.Max(1, Height), NearClip, FarClip);

    protected internal override void OnEnabled() => RenderRegistry.Of(SceneObject.Scene.Runtime).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(SceneObject.Scene.Runtime).Remove(this);
}
