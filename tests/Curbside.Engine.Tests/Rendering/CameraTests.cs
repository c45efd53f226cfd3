/*
 * Checks which camera owns the screen, how points map between world and screen, and what the view
 * volume lets through. Most tests get their camera from PlaceCamera, which loads a fresh scene
 * holding only that camera, then change its pose or settings and read the result without running a
 * frame. Cameras look along their local -Z axis, so points in front have a negative z before any
 * turn.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void The_most_recently_enabled_camera_draws_and_the_one_before_takes_over_when_it_goes()
    {
        using var game = TestGame.Start();
        Camera first = null!, second = null!;
        game.LoadScene(_ =>
        {
            first = new SceneObject("First").AddComponent<Camera>();
            second = new SceneObject("Second").AddComponent<Camera>();
        });
        // Both cameras are enabled during loading, the second one last, so it is the one expected
        // to draw.
        game.RunFrames(1);
        Assert.Same(second, Camera.Main);
        Assert.Same(second, game.Runtime.View);

        // Disabling takes effect at once: the first camera takes over with no frame in between.
        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        Assert.Same(first, game.Runtime.View);

        second.Enabled = true;
        // Switching the object off and on counts as enabling the camera again, which puts the
        // first ahead of the second although the second was never disabled in between.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.Same(first, Camera.Main);
        Assert.False(second.IsMain);

        first.SceneObject.Destroy();
        // The destroyed camera is checked only after a frame has run, unlike the disabled one,
        // which is checked straight away.
        game.RunFrames(1);
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Null(game.Runtime.View);
    }

    [Fact]
    public void Loading_another_scene_drops_the_old_scenes_cameras()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => new SceneObject("Camera").AddComponent<Camera>(), "With camera");
        game.LoadScene(_ => new SceneObject("Nothing"), "Without camera");

        Assert.Null(Camera.Main);
        Assert.Null(game.Runtime.View);
    }

    /// <summary>
    /// These are positions in the camera's own space; the test turns them into world points through
    /// the camera's transform.
    /// </summary>
    public static TheoryData<Vector3> PointsInView => new()
    {
        new Vector3(0f, 0f, -10f),
        new Vector3(3f, 2f, -10f),
        new Vector3(-8f, -4f, -30f),
        new Vector3(0.5f, 0f, -0.5f),
    };

    [Theory]
    [MemberData(nameof(PointsInView))]
    public void A_ray_through_a_points_screen_position_passes_through_the_point(Vector3 point)
    {
        using var game = TestGame.Start();
        var camera = PlaceCamera(game, Vector3.Zero, Quaternion.Identity);
        // The pose is set after the camera exists and is neither centred nor level, so an error in
        // the order of rotation and translation cannot cancel out.
        var pose = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 0f);
        camera.Transform.SetPositionAndRotation(new Vector3(5f, 2f, 1f), pose);
        var world = camera.Transform.TransformPoint(point);

        Assert.True(camera.WorldToScreen(world, out var screen));
        var ray = camera.ScreenPointToRay(screen);

        // Projecting the offset onto the ray gives the distance along it, which requires a
        // direction of unit length. A positive value means that the point lies ahead of the
        // origin.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f);
        // The allowed miss grows with distance: about 0.01 for a point 10 units along the ray.
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f * along);
    }

    [Fact]
    public void Screen_positions_have_the_origin_top_left_and_follow_the_field_of_view()
    {
        using var game = TestGame.Start();
        var camera = PlaceCamera(game, Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 90f;

        Assert.True(camera.WorldToScreen(new Vector3(0f, 0f, -5f), out var middle));
        // The expected centre is half of a 1280 by 720 screen.
        Assert.Equal(new Vector2(640f, 360f), middle);
        // At 90 degrees the top edge of the view is as high as the point is far.
        Assert.True(camera.WorldToScreen(new Vector3(0f, 5f, -5f), out var top));
        Assert.Equal(0f, top.Y, 3);
        // The field of view is vertical, so the half width is the half height times the aspect: 5
        // * 1280 / 720 is about 8.89 at distance 5.
        Assert.True(camera.WorldToScreen(new Vector3(5f * 1280f / 720f, 0f, -5f), out var right));
        Assert.Equal(1280f, right.X, 2);
        // A point behind the camera must be reported as not visible, as dividing by its depth
        // would otherwise give a plausible but mirrored position.
        Assert.False(camera.WorldToScreen(new Vector3(0f, 0f, 5f), out _));
    }

    [Fact]
    public void Screen_size_changes_reach_the_projection()
    {
        using var game = TestGame.Start();
        var camera = PlaceCamera(game, Vector3.Zero, Quaternion.Identity);
        // The size changes after the camera was placed, so the projection has to use the current
        // size: 400 / 800 gives the aspect 0.5.
        game.Runtime.Input.SetScreenSize(400, 800);

        Assert.True(camera.WorldToScreen(new Vector3(0f, 0f, -5f), out var middle));
        Assert.Equal(new Vector2(200f, 400f), middle);
        Assert.Equal(0.5f, camera.Aspect);
    }

    /// <summary>
    /// Centres are relative to the camera. The rows cover ahead, behind, beyond the far range, off
    /// to the side, below, and a box that encloses the camera itself.
    /// </summary>
    public static TheoryData<Vector3, bool> BoxesAroundTheCamera => new()
    {
        { new Vector3(0f, 0f, -20f), true },
        { new Vector3(0f, 0f, 20f), false },
        { new Vector3(0f, 0f, -2000f), false },
        { new Vector3(100f, 0f, -20f), false },
        { new Vector3(0f, -100f, -20f), false },
        { new Vector3(0f, 0f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(BoxesAroundTheCamera))]
    public void The_view_volume_holds_what_is_in_front_within_range(Vector3 center, bool seen)
    {
        using var game = TestGame.Start();
        var camera = PlaceCamera(game, Vector3.Zero, Quaternion.Identity);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        camera.Transform.Rotation = turn;

        var frustum = new Frustum(camera.ViewProjectionMatrix);

        // The centre is turned with the camera, so it keeps its place in the view, while the box
        // stays aligned to the world axes with sides of 2.
        Assert.Equal(seen, frustum.Intersects(Bounds.FromCenterSize(Vector3.Transform(center, turn), new Vector3(2f))));
    }

    /// <summary>
    /// With fog complete at 400, a box at 300 is kept and one at 500 is culled. A clear colour of
    /// the camera's own keeps the one at 500, because it would still stand out against that sky.
    /// </summary>
    [Theory]
    [InlineData(false, 300f, true)]
    [InlineData(false, 500f, false)]
    [InlineData(true, 500f, true)]
    public void Beyond_full_fog_nothing_is_drawn_unless_the_sky_differs_from_the_fog(bool ownSky, float distance, bool drawn)
    {
        using var game = TestGame.Start();
        var camera = PlaceCamera(game, Vector3.Zero, Quaternion.Identity);
        camera.ClearColor = ownSky ? Raylib_cs.Color.Black : null;
        var lighting = new Lighting { FogStart = 100f, FogEnd = 400f };

        var frustum = new Frustum(RaylibFrameDrawer.CullingVolume(camera, lighting));

        Assert.Equal(drawn, frustum.Intersects(Bounds.FromCenterSize(new Vector3(0f, 0f, -distance), new Vector3(2f))));
    }

    /// <summary>
    /// Loads a scene with one camera in the given pose. The callback has run by the time LoadScene
    /// returns, so the local is set before it is handed back; calling this again would replace the
    /// scene.
    /// </summary>
    private static Camera PlaceCamera(TestGame game, Vector3 position, Quaternion rotation)
    {
        Camera camera = null!;
        game.LoadScene(_ =>
        {
            var holder = new SceneObject("Camera");
            holder.Transform.SetPositionAndRotation(position, rotation);
            camera = holder.AddComponent<Camera>();
        });
        return camera;
    }
}
