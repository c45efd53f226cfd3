using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Player;
using Raylib_cs;

namespace Curbside.Game.UI.Markers;

/// <summary>
/// One marker of the HUD's pool: a badge with the distance under it that sits where its target is
/// seen, kept wholly on screen when the target is off to a side (against the left and bottom edges
/// when it is behind the camera), half size up close and growing far away, hidden when the player
/// is nearly there or the target is out of range. The UI draws no scaled rectangles, so the scale
/// resizes the marker's rectangle and text.
/// </summary>
public sealed class WorldSpaceMarker : Component
{
    public const float MinScale = 0.5f;
    public const float MinDistance = 5f;
    public const float MaxDistance = 400f;

    private const float MinDepth = 1e-5f;

    private UiRect? _rect;
    private WorldMarkersController? _controller;
    private float _iconFontSize = 30f;
    private float _distanceFontSize = 22f;
    private float _maxVisibleDistance = float.PositiveInfinity;
    private int _shownMetres = -1;

    /// <summary>What the marker follows while it is in use.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>In use: bound to a target.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Follows a job's own place, so it stays in view while the HUD is focused on the job.</summary>
    public bool IsJobMarker { get; internal set; }

    /// <summary>The scale set on the last placement.</summary>
    public float Scale { get; private set; } = MinScale;

    /// <summary>The icon, symbol and distance label; shown only while the target is in range.</summary>
    internal SceneObject? View { get; set; }

    internal UiImage? IconImage { get; set; }

    internal UiText? IconText { get; set; }

    internal UiText? DistanceText { get; set; }

    /// <summary>The marker's size at full scale, in canvas units.</summary>
    internal Vector2 Size { get; set; } = new(64f, 84f);

    /// <summary>The marker's rectangle on the HUD canvas.</summary>
    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    private static Camera? Cam => CamerasManager.Instance?.ActiveCamera;

    /// <param name="maxVisibleDistance">Metres; 0 or less shows the marker at any distance.</param>
    public void Enable(SceneObject target, string icon, Color color, float maxVisibleDistance)
    {
        Target = target;
        IsActive = true;
        if (IconText != null)
            IconText.Text = icon;
        if (IconImage != null)
            IconImage.Color = color;
        View?.SetActive(true);
        _maxVisibleDistance = maxVisibleDistance <= 0f ? float.PositiveInfinity : maxVisibleDistance;
    }

    public void Disable()
    {
        IsActive = false;
        IsJobMarker = false;
        Target = null;
        View?.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (IconText != null)
            _iconFontSize = IconText.FontSize;
        if (DistanceText != null)
            _distanceFontSize = DistanceText.FontSize;
        // Placed from the canvas's lower left corner, as a screen point is.
        Rect.AnchorMin = Rect.AnchorMax = new Vector2(0f, 1f);
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        ApplyScale(Scale);
    }

    protected override void OnLateFrame()
    {
        if (!IsActive || Target is not { IsAlive: true } target || Cam is not { } cam
            || PlayerController.Instance is not { } player || Rect.Canvas is not { } canvas)
            return;
        var targetPosition = target.Transform.Position;
        var screen = ScreenPoint(cam, targetPosition, out var depth);
        var input = Runtime.Input;
        var canvasSize = canvas.Bounds.Size;
        var half = Size * Scale * 0.5f;
        var sign = depth >= 0f ? 1f : -1f;
        var x = sign * (screen.X / input.ScreenWidth * canvasSize.X);
        var y = sign * (screen.Y / input.ScreenHeight * canvasSize.Y);
        x = Math.Clamp(x, half.X, Math.Max(half.X, canvasSize.X - half.X));
        y = Math.Clamp(y, half.Y, Math.Max(half.Y, canvasSize.Y - half.Y));
        var controller = _controller ??= GetComponentInParent<WorldMarkersController>();
        if (controller != null)
            x = controller.AvoidHud(new Vector2(x, canvasSize.Y - y), half).X;
        Rect.AnchoredPosition = new Vector2(x, -y);

        var distance = Vector3.Distance(player.PlayerTransform.Position, targetPosition);
        ApplyScale(Math.Clamp((distance - MinDistance) / MaxDistance, MinScale, 1f));
        var outOfFocus = controller is { IsJobFocused: true } && !IsJobMarker;
        View?.SetActive(distance >= MinDistance && distance < _maxVisibleDistance && !outOfFocus);
        ShowDistance((int)MathF.Ceiling(distance));
    }

    /// <summary>
    /// The target's pixel with the y axis pointing up from the bottom of the screen, and its depth
    /// in front of the camera (negative behind it, where the projection comes out mirrored).
    /// Worked out here because the camera's own world-to-screen gives no point behind it.
    /// </summary>
    private static Vector2 ScreenPoint(Camera cam, Vector3 world, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewProjectionMatrix);
        depth = clip.W;
        var w = MathF.Abs(clip.W) < MinDepth ? MathF.CopySign(MinDepth, clip.W) : clip.W;
        var input = cam.SceneObject.Scene.Runtime.Input;
        return new Vector2(
            (clip.X / w * 0.5f + 0.5f) * input.ScreenWidth,
            (clip.Y / w * 0.5f + 0.5f) * input.ScreenHeight);
    }

    private void ApplyScale(float scale)
    {
        Scale = scale;
        Rect.SizeDelta = Size * scale;
        if (IconText != null)
            IconText.FontSize = _iconFontSize * scale;
        if (DistanceText != null)
            DistanceText.FontSize = _distanceFontSize * scale;
        if (IconImage != null)
            IconImage.CornerRadius = Size.X * scale * 0.5f;
    }

    private void ShowDistance(int metres)
    {
        if (metres == _shownMetres || DistanceText == null)
            return;
        _shownMetres = metres;
        DistanceText.Text = DistanceLabels.Of(metres);
    }
}
