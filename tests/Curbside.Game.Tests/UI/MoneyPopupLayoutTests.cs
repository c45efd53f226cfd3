/*
 * Checks, for each window shape, that the money pop-up stays on the screen and covers no other HUD
 * image. The test seats the player in a taxi, switches on optional HUD parts to crowd the layout,
 * adds money and measures the pop-up at two moments. Under sorts out the images that belong to the
 * pop-up itself or to the world markers.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Tests.Jobs.Taxi;

namespace Curbside.Game.Tests.UI;

public sealed class MoneyPopupLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_money_gain_pops_up_on_screen_clear_of_every_hud_button_and_box(int width, int height)
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        // The size is set before the money is added, so the frames that follow lay out the HUD and
        // the pop-up for this window.
        taxi.City.Game.Runtime.Input.SetScreenSize(width, height);
        // The fullest HUD: driving in the tutorial, with the showroom button, its hint and the tutorial's hint up.
        taxi.Hud.ShowroomButton!.SceneObject.SetActive(true);
        taxi.Hud.CancelTaxiOrderButton!.SceneObject.SetActive(true);
        taxi.Hud.ShowroomTutorialPanel!.SceneObject.SetActive(true);
        taxi.Hud.TutorialHintText!.Show("Welcome to the City!");
        PlayerData.Money += 250;
        taxi.RunFrames(2);

        var popup = taxi.Hud.MoneyIndicator!.SceneObject.FindChild("MoneyPopup")!.GetComponent<UiRect>()!;
        Assert.True(popup.SceneObject.ActiveInHierarchy, "the gain pops up");
        // Checked where it starts and where its drift ends.
        foreach (var seconds in new[] { 0f, 1.9f })
        {
            taxi.RunSeconds(seconds);
            var box = popup.Bounds;
            var screen = popup.Canvas!.Bounds;
            Assert.True(box.X >= screen.X && box.Y >= screen.Y && box.Right <= screen.Right && box.Bottom <= screen.Bottom, $"the pop-up {box} runs off {screen}");
            // The pop-up's own images would always intersect it, and markers move with the world,
            // so both are left out.
            var others = taxi.Hud.GetComponentsInChildren<UiImage>().Select(image => image.Rect)
                .Where(rect => rect.SceneObject.ActiveInHierarchy && !Under(rect.SceneObject, popup.SceneObject) && !Under(rect.SceneObject, taxi.Hud.MarkersController!.SceneObject));
            foreach (var other in others)
                Assert.False(box.Intersect(other.Bounds) is { Width: > 0f, Height: > 0f }, $"the pop-up {box} lies over {other.Name} {other.Bounds} at {width}x{height}");
        }
    }

    /// <summary>
    /// Walks up the parents from the item. The item itself counts as under the holder, and running
    /// out of parents gives false.
    /// </summary>
    private static bool Under(SceneObject? item, SceneObject holder)
    {
        for (; item != null; item = item.Parent)
            if (item == holder)
                return true;
        return false;
    }
}
