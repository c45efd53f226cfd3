using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;

namespace Curbside.Game.UI.Map;

/// <summary>
/// The HUD's corner map: the city picture, drawn once, slides and turns under a fixed arrow so
/// that the way the player looks is up; the route and the icons are laid over it every frame.
/// </summary>
public sealed class Minimap : Component
{
    /// <summary>Metres of city across the minimap.</summary>
    public const float MetresAcross = 320f;

    private Func<Vector3, Vector2>? _toLocal;

    internal UiPicture? Picture { get; set; }

    internal UiPolyline? RouteLine { get; set; }

    internal MapIconLayer? Icons { get; set; }

    internal MapPicture? Source { get; set; }

    private MapProjection Projection => Source?.Projection ?? default;

    internal IReadOnlyList<MapPlace> Places { get; set; } = [];

    /// <summary>The icons as last laid out.</summary>
    public MapIconLayer? IconLayer => Icons;

    /// <summary>Radians clockwise from north of the way the view looks.</summary>
    public float Heading { get; private set; }

    /// <summary>Where a world point shows on the minimap, in canvas units from its centre.</summary>
    public Vector2 ToLocal(Vector3 world) => Picture?.PictureToLocal(Projection.ToPicture(world)) ?? Vector2.Zero;

    protected override void OnCreated() => _toLocal = ToLocal;

    protected override void OnLateFrame()
    {
        if (Picture == null || PlayerController.Instance is not { } player)
            return;
        Picture.Pixels ??= Source?.Pixels(Log);
        var position = player.PlayerTransform.Position;
        Heading = ViewHeading() ?? Heading;
        var size = Picture.Rect.Bounds.Size;
        Picture.Focus = Projection.ToPicture(position);
        Picture.Zoom = size.X / (MetresAcross * MathF.Max(Projection.PixelsPerMetre, 1e-3f));
        Picture.Rotation = -Heading;
        var targets = MapTargets.Of(SceneObject.Scene);
        if (RouteLine != null)
            MapRouteLine.Draw(RouteLine, targets, position, _toLocal!);
        Icons?.Layout(_toLocal!, size, holdAtEdge: true, Places, targets);
    }

    /// <summary>The yaw of the camera's view through the middle of the screen; none while it looks straight down.</summary>
    private float? ViewHeading()
    {
        var runtime = Runtime;
        if (runtime.View is not { } view)
            return null;
        var input = runtime.Input;
        var forward = view.ScreenPointToRay(new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.5f)).Direction;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-4f)
            return null;
        return MathF.Atan2(forward.X, -forward.Z);
    }
}
