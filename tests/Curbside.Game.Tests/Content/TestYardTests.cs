/*
 * Builds the test yard scene in a headless-style test game and works it as a player would, by
 * clicking the centre of on-screen buttons. One test follows the crates' physics and the drop
 * button, the other the door's button.
 */
using Curbside.Engine.Physics;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Content;

public sealed class TestYardTests
{
    [Fact]
    public void Crates_fall_onto_the_pad_and_the_button_drops_another()
    {
        using var game = TestGame.Start();
        var yard = game.LoadScene(TestYard.Build, TestYard.SceneName);
        var crates = yard.FindByName("Crate stack")!;
        var highest = crates.Children.Max(crate => crate.Transform.Position.Y);

        game.Host.RunSeconds(4f);

        // The lower bound catches a crate that sank through the pad, the upper one a crate still
        // hanging near the height where the topmost started.
        Assert.All(crates.Children, crate => Assert.InRange(crate.Transform.Position.Y, 0.4f, highest - 1f));
        var before = crates.Children.Count;
        var button = yard.FindByName("DropCrateButton")!.GetComponent<UiButton>()!;
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.RunFrames(2);
        Assert.Equal(before + 1, crates.Children.Count);
        // The new crate is the last child, and needs a Rigidbody to fall like the others.
        Assert.NotNull(crates.Children[^1].GetComponent<Rigidbody>());
    }

    [Fact]
    public void The_doors_button_opens_and_closes_the_door()
    {
        using var game = TestGame.Start();
        var yard = game.LoadScene(TestYard.Build, TestYard.SceneName);
        game.RunFrames(1);
        var door = yard.FindByName("Door")!.GetComponent<RotateInteractable>()!;
        var button = door.SceneObject.GetComponentInChildren<UiButton>()!;

        foreach (var expected in new[] { true, false })
        {
            game.Host.Input.Click(button.Rect.ScreenBounds.Center);
            game.RunFrames(2);
            Assert.Equal(expected, door.IsOpened);
            // Lets the swing finish before the next click, which has to close the door again.
            game.Host.RunSeconds(DoorTemplate.SwingSeconds);
        }
    }
}
