/*
 * Holds movement keys in a small scene and checks the two axes and the single move amount made
 * from them.
 */
using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Raylib_cs;

namespace Curbside.Game.Tests.Cameras;

public sealed class InputHandlerTests
{
    /// <summary>
    /// Two keys at once push both axes fully, yet the amount stays at 1, also when both are
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.D }, 1f, 0f, 1f)]
    [InlineData(new[] { KeyboardKey.D, KeyboardKey.W }, 1f, 1f, 1f)]
    [InlineData(new[] { KeyboardKey.A, KeyboardKey.S }, -1f, -1f, 1f)]
    [InlineData(new KeyboardKey[0], 0f, 0f, 0f)]
    public void The_move_amount_is_the_push_of_both_axes_together_at_most_one(KeyboardKey[] keys, float horizontal, float vertical, float moveAmount)
    {
        using var game = TestGame.Start();
        InputHandler input = null!;
        game.LoadScene(scene => input = new SceneObject("Input", scene: scene).AddComponent<InputHandler>());
        foreach (var key in keys)
            game.Host.Input.Hold(key);
        // A second gives the axes time to reach their full value.
        game.Host.RunSeconds(1f);

        // The component in the scene must be the one reached through the static Instance.
        Assert.Same(input, InputHandler.Instance);
        Assert.Equal(horizontal, input.Horizontal, 0.001f);
        Assert.Equal(vertical, input.Vertical, 0.001f);
        Assert.Equal(moveAmount, input.MoveAmount, 0.001f);
    }
}
