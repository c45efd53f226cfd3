/*
 * Runs scenes in a headless-style test game and checks when the mouse cursor is locked to the
 * first-person view. Both tests go through Load, which builds the ground, the walking player and
 * one HUD button, then runs a frame. After that they script a click or key, run frames so the game
 * loop can react, and only then read CursorLocked.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Tests.Platform.Character;

public sealed class CursorLockTests
{
    /// <summary>
    /// The button made in Load is 100 units square from (50, 50) to (150, 150), so this point is
    /// its centre and OnView at (640, 400) lies well clear of it.
    /// </summary>
    private static readonly Vector2 OnButton = new(100f, 100f);
    private static readonly Vector2 OnView = new(640f, 400f);

    [Fact]
    public void The_cursor_starts_free_a_click_on_the_view_takes_it_and_left_Alt_frees_it()
    {
        using var game = TestGame.Start();
        var character = Load(game);
        var input = game.Host.Input;
        Assert.False(game.Runtime.Input.CursorLocked);

        input.Click(OnButton);
        game.RunFrames(2);
        Assert.False(game.Runtime.Input.CursorLocked);

        input.Click(OnView);
        game.RunFrames(2);
        Assert.True(game.Runtime.Input.CursorLocked);

        input.Press(CursorLock.FreeKey);
        game.RunFrames();
        Assert.False(game.Runtime.Input.CursorLocked);

        input.Click(OnButton);
        game.RunFrames(2);
        Assert.False(game.Runtime.Input.CursorLocked);

        input.Click(OnView);
        game.RunFrames(2);
        Assert.True(game.Runtime.Input.CursorLocked);
        Assert.True(character.Camera.IsMain);
    }

    [Fact]
    public void Switching_the_walking_player_off_frees_the_cursor_and_on_again_takes_it_back()
    {
        using var game = TestGame.Start();
        Camera other = null!;
        // The second camera is there to take over as main when the character goes off; without it
        // the check on other.IsMain would have nothing to look at.
        var character = Load(game, () => other = new Curbside.Engine.Core.SceneObject("Car camera").AddComponent<Camera>());
        Assert.True(character.Camera.IsMain);
        game.Host.Input.Click(OnView);
        game.RunFrames(2);
        Assert.True(game.Runtime.Input.CursorLocked);

        character.SetOn(false);
        game.RunFrames();
        Assert.False(game.Runtime.Input.CursorLocked);
        Assert.True(other.IsMain);

        // No click comes between here and the check, so the lock must return from switching on
        // alone.
        character.SetOn(true);
        game.RunFrames();
        Assert.True(game.Runtime.Input.CursorLocked);
        Assert.True(character.Camera.IsMain);
    }

    private static FirstPersonCharacter Load(TestGame game, Action? before = null)
    {
        FirstPersonCharacter character = null!;
        game.LoadScene(scene =>
        {
            WalkGround.Build(scene);
            before?.Invoke();
            character = CharacterBuilder.Create(null, new Vector3(WalkGround.Flat, 0f, 0f));
            var button = UiFactory.Button(UiFactory.ScreenCanvas("HUD").SceneObject, "Menu", "Menu", Color.Gray);
            button.Rect.Place(Vector2.Zero, OnButton - new Vector2(50f), new Vector2(100f));
        });
        game.RunFrames();
        return character;
    }
}
