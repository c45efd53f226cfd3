using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;

namespace Curbside.Game.UI.Map;

/// <summary>
/// The full-screen map: the whole city with north up, the route, the icons and the player. A drag
/// pans it, the wheel (or the zoom buttons) zooms about the pointer, and a click on the map sets
/// a waypoint on the road nearest the click, which the route then leads to. The game pauses and
/// the cursor is free while it is open; both come back as they were when it closes.
/// </summary>
public sealed class FullMap : UiWidget
{
    /// <summary>Canvas units to a metre at the closest zoom.</summary>
    public const float MaxUnitsPerMetre = 4f;

    /// <summary>Metres of city across the map's height when it opens.</summary>
    public const float OpeningMetres = 700f;

    /// <summary>Each zoom step, a wheel notch or a button press, scales by this much.</summary>
    public const float ZoomStep = 1.25f;

    /// <summary>The player and the destination are framed this much wider than the line between them, so neither sits on the edge.</summary>
    private const float FramedShare = 1.3f;

    /// <summary>Canvas units from the dot's centre to the tip of the heading chevron.</summary>
    private const float ArrowLength = 22f;

    private Func<Vector3, Vector2>? _toLocal;
    private bool _cursorWasLocked;

    internal SceneObject? Panel { get; set; }

    internal UiPicture? Picture { get; set; }

    internal UiPolyline? RouteLine { get; set; }

    internal MapIconLayer? Icons { get; set; }

    internal UiRect? PlayerDot { get; set; }

    /// <summary>A chevron over the player's dot pointing the way the car (or the player on foot) faces.</summary>
    internal UiPolyline? HeadingArrow { get; set; }

    internal MapPicture? Source { get; set; }

    internal IReadOnlyList<MapPlace> Places { get; set; } = [];

    public bool IsOpen => Panel?.ActiveSelf ?? false;

    public MapIconLayer? IconLayer => Icons;

    private MapProjection Projection => Source?.Projection ?? default;

    protected override bool HandlesPress => true;

    protected override bool HandlesDrag => true;

    protected override bool HandlesScroll => true;

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Opens on the player, a few hundred metres across.</summary>
    public void Open()
    {
        if (IsOpen || Panel == null || Picture == null)
            return;
        // Over everything else on the HUD, such as buttons other parts of the game put up after the map was built.
        Panel.SetAsLastSibling();
        Panel.SetActive(true);
        var input = Runtime.Input;
        _cursorWasLocked = input.CursorLocked;
        input.CursorLocked = false;
        GameManager.Instance?.Pause(true);
        Frame(PlayerController.Instance?.PlayerTransform.Position ?? Vector3.Zero, MapTargets.Of(SceneObject.Scene).Destination);
        Refresh();
    }

    /// <summary>Centres the player, or the player and the destination together when it lies further than the opening view shows.</summary>
    private void Frame(Vector3 player, Vector3? destination)
    {
        var from = Projection.ToPicture(player);
        var to = destination is { } goal ? Projection.ToPicture(goal) : from;
        var size = Rect.Bounds.Size;
        var span = Vector2.Abs(to - from) * FramedShare;
        var fit = MathF.Min(size.X / MathF.Max(span.X, 1f), size.Y / MathF.Max(span.Y, 1f));
        Picture!.Focus = (from + to) * 0.5f;
        Picture.Zoom = Math.Clamp(MathF.Min(size.Y / (OpeningMetres * PixelsPerMetre), fit), MinZoom, MaxZoom);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        Panel!.SetActive(false);
        Runtime.Input.CursorLocked = _cursorWasLocked;
        GameManager.Instance?.Pause(false);
    }

    /// <summary>Zooms in (positive steps) or out about the map's centre.</summary>
    public void Zoom(int steps) => ZoomAbout(Vector2.Zero, steps);

    /// <summary>Sets the waypoint on the road nearest the ground under a canvas point of the map.</summary>
    public void PickAt(Vector2 canvasPoint)
    {
        if (Picture == null)
            return;
        var ground = Projection.ToWorld(Picture.LocalToPicture(canvasPoint - Rect.Bounds.Center));
        var road = SceneObject.Scene.GetService<IRoadPicker>() is { } picker ? picker.NearestRoadPoint(ground) : ground;
        MapTargets.Of(SceneObject.Scene).SetWaypoint(road);
        Refresh();
    }

    /// <summary>Where a world point shows, in canvas units from the map's centre.</summary>
    public Vector2 ToLocal(Vector3 world) => Picture?.PictureToLocal(Projection.ToPicture(world)) ?? Vector2.Zero;

    protected override void OnCreated() => _toLocal = ToLocal;

    protected override void OnLateFrame()
    {
        if (IsOpen)
            Refresh();
    }

    /// <summary>
    /// The map takes the drag from the press on, so letting go after panning still arrives as a
    /// click: only a press that stayed put sets a waypoint.
    /// </summary>
    protected override void OnPointerClick(UiPointer pointer)
    {
        if (Vector2.Distance(pointer.Position, pointer.PressPosition) > UiEventSystem.DragThreshold)
            return;
        if (TryGetCanvasPoint(pointer.Position, out var point))
            PickAt(point);
    }

    protected override void OnDrag(UiPointer pointer)
    {
        if (Picture == null || !TryGetCanvasPoint(pointer.Position, out var now) || !TryGetCanvasPoint(pointer.Position - pointer.Delta, out var before))
            return;
        Picture.Focus -= (now - before) / Picture.Zoom;
        ClampFocus();
    }

    protected override void OnScroll(float wheel)
    {
        var input = Runtime.Input;
        var about = TryGetCanvasPoint(input.MousePosition, out var point) ? point - Rect.Bounds.Center : Vector2.Zero;
        ZoomAbout(about, MathF.Sign(wheel));
    }

    private float PixelsPerMetre => MathF.Max(Projection.PixelsPerMetre, 1e-3f);

    private float MaxZoom => MaxUnitsPerMetre / PixelsPerMetre;

    /// <summary>The whole city fits in the map at the farthest zoom.</summary>
    private float MinZoom
    {
        get
        {
            if (Picture?.Pixels is not { } pixels)
                return MaxZoom / 20f;
            var size = Rect.Bounds.Size;
            return MathF.Min(MaxZoom, MathF.Min(size.X / pixels.Width, size.Y / pixels.Height));
        }
    }

    private void ZoomAbout(Vector2 local, int steps)
    {
        if (Picture == null || steps == 0)
            return;
        var held = Picture.LocalToPicture(local);
        Picture.Zoom = Math.Clamp(Picture.Zoom * MathF.Pow(ZoomStep, steps), MinZoom, MaxZoom);
        Picture.Focus = held - local / Picture.Zoom;
        ClampFocus();
    }

    private void ClampFocus()
    {
        if (Picture?.Pixels is not { } pixels)
            return;
        Picture.Focus = Vector2.Clamp(Picture.Focus, Vector2.Zero, new Vector2(pixels.Width, pixels.Height));
    }

    private void Refresh()
    {
        if (Picture == null)
            return;
        Picture.Pixels ??= Source?.Pixels(Log);
        var targets = MapTargets.Of(SceneObject.Scene);
        var player = PlayerController.Instance?.PlayerTransform.Position ?? Vector3.Zero;
        if (RouteLine != null)
            MapRouteLine.Draw(RouteLine, targets, player, _toLocal!);
        Icons?.Layout(_toLocal!, Rect.Bounds.Size, holdAtEdge: false, Places, targets);
        if (PlayerDot != null)
        {
            var local = ToLocal(player);
            var half = Rect.Bounds.Size * 0.5f;
            PlayerDot.SceneObject.SetActive(MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y);
            PlayerDot.AnchoredPosition = local;
            DrawHeading(local);
        }
    }

    /// <summary>The chevron ahead of the dot: the player's facing as the map shows it, whatever the zoom.</summary>
    private void DrawHeading(Vector2 local)
    {
        if (HeadingArrow == null || PlayerController.Instance is not { } player)
            return;
        var facing = player.IsPlayerInCar && player.ActiveCar is { } car ? car.Transform.Forward : player.PlayerTransform.Forward;
        var position = player.PlayerTransform.Position;
        var along = ToLocal(position + Vector3.Normalize(facing with { Y = 0f }) * 10f) - local;
        HeadingArrow.Clear();
        if (along.LengthSquared() < 1e-6f || !float.IsFinite(along.X))
            return;
        var forward = Vector2.Normalize(along);
        var side = new Vector2(-forward.Y, forward.X);
        HeadingArrow.Add(forward * (ArrowLength * 0.35f) + side * (ArrowLength * 0.45f));
        HeadingArrow.Add(forward * ArrowLength);
        HeadingArrow.Add(forward * (ArrowLength * 0.35f) - side * (ArrowLength * 0.45f));
    }
}
