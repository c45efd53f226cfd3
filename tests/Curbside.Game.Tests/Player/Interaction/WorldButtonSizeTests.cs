/*
 * Checks that FaceActiveCamera keeps a world button's share of the screen between MinScreenShare
 * and MaxScreenShare. Both tests put a button from WorldButtonFactory straight ahead of a camera
 * at the origin, run two frames and read the resulting share or scale.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Player.Interaction;

public sealed class WorldButtonSizeTests
{
    /// <summary>
    /// At 0.3 and 0.8 units the share is the same maximum, so the button shrinks as the camera
    /// comes closer; at 30 units it is held up at the minimum.
    /// </summary>
    [Theory]
    [InlineData(0.3f, FaceActiveCamera.MaxScreenShare)]
    [InlineData(0.8f, FaceActiveCamera.MaxScreenShare)]
    [InlineData(30f, FaceActiveCamera.MinScreenShare)]
    public void A_world_button_looks_no_bigger_and_no_smaller_than_its_limits_however_near_the_camera(float distance, float expectedShare)
    {
        using var game = TestGame.Start();
        FaceActiveCamera face = null!;
        game.LoadScene(scene =>
        {
            new SceneObject("Camera", scene: scene).AddComponent<Camera>();
            var holder = new SceneObject("Point", scene: scene);
            holder.Transform.Position = new Vector3(0f, 0f, -distance);
            face = WorldButtonFactory.Create(holder, "Hud_GetOut", Vector3.Zero).GetComponent<FaceActiveCamera>()!;
            face.SceneObject.SetActive(true);
        });
        game.RunFrames(2);

        Assert.Equal(expectedShare, face.ScreenShare, 3);
    }

    [Fact]
    public void At_arms_length_a_world_button_keeps_its_own_size()
    {
        using var game = TestGame.Start();
        FaceActiveCamera face = null!;
        game.LoadScene(scene =>
        {
            new SceneObject("Camera", scene: scene).AddComponent<Camera>();
            var holder = new SceneObject("Point", scene: scene);
            holder.Transform.Position = new Vector3(0f, 0f, -3.5f);
            face = WorldButtonFactory.Create(holder, "Hud_GetOut", Vector3.Zero).GetComponent<FaceActiveCamera>()!;
            face.SceneObject.SetActive(true);
        });
        game.RunFrames(2);

        // Between the limits no resizing applies: at 3.5 units the scale stays 1 and the share
        // falls inside the range unaided.
        Assert.Equal(1f, face.Transform.LocalScale.X, 3);
        Assert.InRange(face.ScreenShare, FaceActiveCamera.MinScreenShare, FaceActiveCamera.MaxScreenShare);
    }
}
