/*
 * Checks that a world marker whose target lies well off the view is not drawn over the HUD's
 * controls. Each case seats the player in a car, puts a target at a bearing and height around it,
 * and lets a few frames run so the HUD can place the marker. The marker's rectangle is then tested
 * against the visible car buttons, the dials and the pause and showroom buttons.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Tests.UI;

public sealed class MarkerHudTests
{
    [Theory]
    [InlineData(90f, 6f)]
    [InlineData(60f, 8f)]
    [InlineData(-80f, 4f)]
    [InlineData(180f, 1f)]
    [InlineData(170f, 3f)]
    [InlineData(25f, 14f)]
    public void A_marker_held_at_the_screens_edge_never_sits_under_a_hud_button(float bearingDegrees, float height)
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        taxi.RunSeconds(0.5f);
        var car = taxi.City.Car.Transform;
        var bearing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -bearingDegrees * MathF.PI / 180f);
        var target = new SceneObject("Target", scene: taxi.City.Scene);
        // The target stands 40 units from the car, with the height added on top: a bearing of 180
        // puts it straight behind.
        target.Transform.Position = car.Position + Vector3.Transform(car.Forward, bearing) * 40f + Vector3.UnitY * height;
        taxi.Hud.MarkersController!.ShowMarker(target, WorldMarkerType.DefaultTarget, 0f);
        taxi.RunFrames(3);

        var marker = taxi.Hud.MarkersController.Markers.Single(m => m.Target == target);
        var box = marker.Rect.Bounds;
        var buttons = taxi.Hud.CarPanel!.GetComponentsInChildren<UiButton>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        // Without this, an empty button list would let the loop below pass with nothing checked.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.False(Overlap(box, button.Rect.Bounds), $"the marker at {box} lies under {button.Name} at {button.Rect.Bounds}");
        foreach (var dial in new[] { taxi.Hud.Speedometer!.GetComponent<UiRect>()!, taxi.Hud.CarPanel.FindChild("FuelGauge")!.GetComponent<UiRect>()!, taxi.Hud.PauseButton!.Rect, taxi.Hud.ShowroomButton!.Rect }.Where(box => box.SceneObject.ActiveInHierarchy))
            Assert.False(Overlap(box, dial.Bounds), $"the marker at {box} lies under {dial.Name} at {dial.Bounds}");
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: a right edge at
    /// 100 against a left edge at 100 gives false.
    /// </summary>
    private static bool Overlap(UiBounds a, UiBounds b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;
}
