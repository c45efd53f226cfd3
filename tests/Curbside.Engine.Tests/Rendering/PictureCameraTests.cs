/*
 * Checks that a PictureCamera projects with its own width, height and field of view, and that it
 * never becomes the main camera. The test projects known world points through the camera's matrix
 * and compares them with the centre and corner of the picture.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class PictureCameraTests
{
    /// <summary>
    /// Projects a world point and divides by w, giving picture coordinates where 0 is the middle
    /// and 1 the right or top edge. The point must lie in front of the camera, or the signs come
    /// out reversed.
    /// </summary>
    private static Vector2 InPicture(PictureCamera camera, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjectionMatrix);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    [Fact]
    public void A_picture_camera_frames_its_own_wide_picture_whatever_the_screen_and_never_takes_the_screen()
    {
        using var game = TestGame.Start();
        Camera screen = null!;
        PictureCamera picture = null!;
        game.LoadScene(_ =>
        {
            screen = new SceneObject("Screen").AddComponent<Camera>();
            var holder = new SceneObject("Rear view");
            holder.Transform.Position = new Vector3(0f, 1f, 2f);
            // Looking back along +Z, as a car's rear view does.
            holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            picture = holder.AddComponent<PictureCamera>();
        });
        // The picture camera is added after the screen camera, so it would win if it counted among
        // the screen's cameras.
        game.RunFrames(1);
        Assert.Same(screen, Camera.Main);

        picture.Width = 400;
        picture.Height = 100;
        picture.FieldOfView = 30f;
        var halfHeight = MathF.Tan(15f * MathUtil.Deg2Rad);
        // The camera stands at z = 2, so this point is exactly 10 units ahead at the same height.
        var ahead = InPicture(picture, new Vector3(0f, 1f, 12f));
        Assert.Equal(0f, ahead.X, 4);
        Assert.Equal(0f, ahead.Y, 4);
        // Ten metres off, the picture's edges stand four times as far apart sideways as up and down.
        var edge = InPicture(picture, new Vector3(-10f * halfHeight * 4f, 1f + 10f * halfHeight, 12f));
        Assert.Equal(1f, edge.X, 3);
        // Half of 30 degrees gives tan 15° = 0.268, so the corner is 2.68 up and 10.72 sideways.
        // The x is negative because a camera turned to face +Z has its right side towards -X.
        Assert.Equal(1f, edge.Y, 3);

        picture.Enabled = false;
        Assert.Same(screen, Camera.Main);
    }
}
