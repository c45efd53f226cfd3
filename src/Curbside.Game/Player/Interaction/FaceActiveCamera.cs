using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// Keeps a world canvas square to the active camera, so a point's button reads and clicks from
/// whichever side the player comes, and keeps its height on screen between a least and a most
/// share of the screen: a camera right up against a door does not fill the view with its button,
/// and one a few steps back still reads it.
/// </summary>
public sealed class FaceActiveCamera : Component
{
    /// <summary>The tallest a button may look, as a share of the screen's height.</summary>
    public const float MaxScreenShare = 0.11f;

    /// <summary>The smallest a button may look, as a share of the screen's height.</summary>
    public const float MinScreenShare = 0.05f;

    private Canvas? _canvas;

    /// <summary>The button's height on screen, as a share of the screen's height, after the last frame.</summary>
    public float ScreenShare { get; private set; }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        Transform.Rotation = camera.Transform.Rotation;
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null)
            return;
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        if (distance <= camera.NearClip)
            return;
        // The share of the screen's height one metre covers at this depth.
        var perMetre = 1f / (2f * distance * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f));
        var share = _canvas.WorldSize.Y / _canvas.PixelsPerMetre * perMetre;
        var scale = Math.Clamp(share, MinScreenShare, MaxScreenShare) / share;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        ScreenShare = share * scale;
    }
}
