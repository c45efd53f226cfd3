using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;
using Ray = Curbside.Engine.Core.Ray;

namespace Curbside.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's pose, looking along the object's forward (-Z). Exactly
/// one camera draws: the most recently enabled one; when it is disabled the one enabled before
/// it takes over. The active camera is the game's <see cref="Runtime.View"/>, so UI hit testing
/// and screen placement work headless too.
/// </summary>
public sealed class Camera : Component, IViewProjection
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour behind everything; unset, the scene's fog colour, so the distance melts into the sky.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The camera that draws, if any camera is enabled.</summary>
    public static Camera? Main => Runtime.IsRunning ? RenderRegistry.Of(Runtime.Current).ActiveCamera : null;

    public bool IsMain => IsAlive && Main == this;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect
    {
        get
        {
            var input = Runtime.Input;
            return (float)input.ScreenWidth / input.ScreenHeight;
        }
    }

    /// <summary>World to camera space; the camera's scale is ignored.</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Transform);

    /// <summary>Camera space to OpenGL clip space (depth -1 at the near plane to 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix => Projection(FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The view volume cut off at <paramref name="far"/> instead of the far clip, for culling.</summary>
    internal Matrix4x4 ViewProjectionTo(float far) => ViewMatrix * Projection(far);

    public bool WorldToScreen(Vector3 world, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        if (clip.W <= 1e-6f)
        {
            screen = default;
            return false;
        }
        var input = Runtime.Input;
        screen = new Vector2(
            (clip.X / clip.W * 0.5f + 0.5f) * input.ScreenWidth,
            (0.5f - clip.Y / clip.W * 0.5f) * input.ScreenHeight);
        return true;
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var input = Runtime.Input;
        var x = screen.X / input.ScreenWidth * 2f - 1f;
        var y = 1f - screen.Y / input.ScreenHeight * 2f;
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var local = Vector3.Normalize(new Vector3(x * tan * Aspect, y * tan, -1f));
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    private Matrix4x4 Projection(float far) => Perspective(FieldOfView, Aspect, NearClip, far);

    /// <summary>World to the space of a camera standing at the transform, looking along its -Z; scale ignored.</summary>
    internal static Matrix4x4 ViewFrom(Core.Transform transform) =>
        Matrix4x4.CreateTranslation(-transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.Rotation));

    /// <summary>OpenGL's perspective projection, row-vector form: depth -1 at the near plane to 1 at the far plane.</summary>
    internal static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    protected internal override void OnEnabled() => RenderRegistry.Of(Runtime).Enable(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(Runtime).Disable(this);
}
