using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Markers;

/// <summary>
/// The HUD's fixed pool of world markers. Callers show and hide markers by target and never hold
/// one; a request with no free marker or no look for its type changes nothing.
/// </summary>
public sealed class WorldMarkersController : Component
{
    private WorldSpaceMarker[] _markers = [];

    internal WorldMarkerInfo[] MarkersInfo { get; set; } = [];

    internal WorldSpaceMarker[] Markers
    {
        get => _markers;
        set => _markers = value;
    }

    /// <summary>
    /// A job's order runs: only the job's own markers show, so a story target's marker, which may
    /// have the same look, never reads as a second destination. The others come back afterwards.
    /// </summary>
    public bool IsJobFocused { get; set; }

    /// <summary>The HUD's own boxes and buttons: a marker that would sit under one moves beside it instead.</summary>
    internal IReadOnlyList<UiRect> KeepOut { get; set; } = [];

    /// <summary>
    /// Moves a marker box (centre and half size in canvas units, y down) sideways off any shown HUD
    /// box it overlaps, towards the middle of the screen, and again off any box that move put it
    /// under (the dials at the bottom sit side by side), so no button, dial or map hides it.
    /// </summary>
    public Vector2 AvoidHud(Vector2 centre, Vector2 half)
    {
        for (var pass = 0; pass <= KeepOut.Count; pass++)
        {
            var moved = false;
            // Indexed: this runs for every marker every frame, and a list's boxed enumerator is garbage.
            for (var i = 0; i < KeepOut.Count; i++)
            {
                var rect = KeepOut[i];
                if (!rect.SceneObject.ActiveInHierarchy || rect.Canvas is not { } canvas)
                    continue;
                var box = rect.Bounds;
                var overlaps = centre.X + half.X > box.X && centre.X - half.X < box.Right
                    && centre.Y + half.Y > box.Y && centre.Y - half.Y < box.Bottom;
                if (!overlaps)
                    continue;
                var toLeft = box.Center.X > canvas.Bounds.Width * 0.5f;
                centre.X = toLeft ? box.X - half.X : box.Right + half.X;
                moved = true;
            }
            if (!moved)
                break;
        }
        return centre;
    }

    /// <summary>
    /// Shows a marker on <paramref name="target"/> unless one already follows it (that one keeps its
    /// type and range); <paramref name="maxVisibleDistance"/> 0 or less means no limit.
    /// </summary>
    public void ShowMarker(SceneObject target, WorldMarkerType type, float maxVisibleDistance) =>
        Show(target, type, maxVisibleDistance);

    /// <summary>As <see cref="ShowMarker"/>, for a job's own place: it stays in view while <see cref="IsJobFocused"/>.</summary>
    public void ShowJobMarker(SceneObject target, WorldMarkerType type, float maxVisibleDistance)
    {
        if (Show(target, type, maxVisibleDistance) is { } marker)
            marker.IsJobMarker = true;
    }

    private WorldSpaceMarker? Show(SceneObject target, WorldMarkerType type, float maxVisibleDistance)
    {
        if (Find(target) is { } shown)
            return shown;
        if (Array.Find(MarkersInfo, info => info.MarkerType == type) is not { } look)
            return null;
        foreach (var marker in _markers)
        {
            if (marker.IsActive)
                continue;
            marker.Enable(target, look.IconSprite, look.Color, maxVisibleDistance);
            return marker;
        }
        return null;
    }

    public void HideMarker(SceneObject target) => Find(target)?.Disable();

    public void DisableAll()
    {
        foreach (var marker in _markers)
            marker.Disable();
    }

    private WorldSpaceMarker? Find(SceneObject target)
    {
        foreach (var marker in _markers)
            if (marker.IsActive && marker.Target == target)
                return marker;
        return null;
    }
}
