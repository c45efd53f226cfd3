/*
 * Checks the follow camera's two limits: how near a wall may push it to its pivot, and how far the
 * mouse may tilt it. Load builds target, root, pivot and camera, with a wall if asked for, and the
 * tests then run frames and read the camera's local position or the pivot's angle. The target
 * stays at the origin, so positions can be compared directly.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;

namespace Curbside.Game.Tests.Cameras;

public sealed class CameraHandlerTests
{
    /// <summary>
    /// The sign of defaultZ says on which side of the pivot the camera sits, and the wall goes on
    /// the same side; a null distance leaves the wall out.
    /// </summary>
    private static CameraHandler Load(TestGame game, float defaultZ, float? wallDistance)
    {
        CameraHandler handler = null!;
        game.LoadScene(scene =>
        {
            new SceneObject("Input", scene: scene).AddComponent<InputHandler>();
            var target = new SceneObject("Target", scene: scene);
            var root = new SceneObject("Follow camera", scene: scene);
            var pivot = new SceneObject("Pivot", root);
            var camera = new SceneObject("Camera", pivot);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, defaultZ);
            camera.AddComponent<Camera>();
            handler = root.AddComponent<CameraHandler>();
            handler.CameraPivotTransform = pivot.Transform;
            handler.CameraTransform = camera.Transform;
            handler.SetTarget(target.Transform);
            if (wallDistance is not { } distance)
                return;
            // A wide wall across the camera's line, its face the given distance from the pivot.
            var wall = new SceneObject("Wall", scene: scene);
            // The wall is 1 m thick, so its centre lies half a metre beyond the wanted face, at
            // the pivot's height.
            wall.Transform.Position = new Vector3(0f, handler.StartPivotYPosition, MathF.Sign(defaultZ) * (distance + 0.5f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        });
        return handler;
    }

    /// <summary>
    /// The camera stops 0.2 short of the wall: 1 - 0.2 = 0.8. At 0.35 that would leave 0.15, so the
    /// minimum of 0.2 holds instead.
    /// </summary>
    [Theory]
    [InlineData(3f, null, 3f)]
    [InlineData(3f, 1f, 0.8f)]
    [InlineData(3f, 0.35f, 0.2f)]
    [InlineData(-3f, 1f, -0.8f)]
    [InlineData(-3f, 0.35f, -0.2f)]
    public void A_wall_behind_the_pivot_pulls_the_camera_in_but_never_closer_than_the_minimum(float defaultZ, float? wall, float expectedZ)
    {
        using var game = TestGame.Start();
        var handler = Load(game, defaultZ, wall);

        game.Host.RunSeconds(3f);

        Assert.Equal(handler.StartPivotYPosition, handler.CameraPivotTransform!.Position.Y, 0.001f);
        var camera = handler.CameraTransform!.LocalPosition;
        Assert.Equal(expectedZ, camera.Z, 0.01f);
        // Only the depth may change; the camera must not slip sideways or up.
        Assert.Equal(Vector2.Zero, new Vector2(camera.X, camera.Y));
    }

    [Theory]
    [InlineData(-4000f, 35f)]
    [InlineData(4000f, -35f)]
    public void The_tilt_stops_at_its_limits(float mousePixelsDown, float expectedPivot)
    {
        using var game = TestGame.Start();
        var handler = Load(game, 3f, null);
        handler.PivotSpeed = 30f;

        for (var i = 0; i < 20; i++)
        {
            // 200 pixels a frame, so that the range check below sees the way to the limit as well
            // as the end.
            game.Host.Input.MousePosition += new Vector2(0f, mousePixelsDown / 20f);
            game.RunFrames();
            Assert.InRange(handler.PivotAngle, -35f, 35f);
        }
        game.RunFrames(10);

        Assert.Equal(expectedPivot, handler.PivotAngle, 0.001f);
        var tilt = MathUtil.ToEulerDegrees(handler.CameraPivotTransform!.LocalRotation).X;
        // Euler angles read back as a positive turn, so the expected tilt is wrapped to the same
        // form before comparing.
        Assert.Equal(MathUtil.WrapDegrees(expectedPivot), tilt, 0.05f);
    }
}
