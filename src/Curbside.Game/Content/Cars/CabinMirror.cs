using System.Numerics;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// One mirror of a car: where its glass sits, how big it is and how it is turned. The glass faces
/// its pose's +Z, set halfway between the driver's eye and straight back, so it shows the driver
/// what is behind; <see cref="Inside"/> tells the rear-view mirror from the wing mirrors.
/// </summary>
/// <param name="Picture">The part of the rear view the glass shows, as texture coordinates: left, right, bottom, top of the picture.</param>
internal readonly record struct CabinMirror(Vector3 Centre, Vector2 Size, bool Inside, Matrix4x4 Pose, Vector4 Picture)
{
    /// <summary>The rear-view mirror hanging from the windscreen ahead of the driver, then the left and right wing mirrors.</summary>
    public static CabinMirror[] Of(CabinLayout layout)
    {
        // A hair left of the middle and high on the screen, so it stays in view clear of the HUD.
        var inside = layout.Eye.Z - 0.55f;
        var rearView = new Vector3(layout.Eye.X * 0.4f, Math.Clamp(layout.ScreenHeightAt(inside) - 0.04f, layout.Eye.Y + 0.07f, layout.Eye.Y + 0.14f), inside);
        var wingZ = layout.Front + 0.1f;
        var wingY = MathF.Max(layout.Waist + 0.1f, layout.Eye.Y - 0.2f);
        var wingX = layout.Width * 0.5f + 0.1f;
        // The rear view looks back, so the car's left is the picture's right: each mirror takes its side's part.
        return
        [
            Facing(layout.Eye, rearView, new Vector2(0.17f, 0.045f), inside: true, new Vector4(0.3f, 0.7f, 0.3f, 0.78f)),
            Facing(layout.Eye, new Vector3(-wingX, wingY, wingZ), new Vector2(0.16f, 0.1f), inside: false, new Vector4(0.62f, 1f, 0.05f, 0.95f)),
            Facing(layout.Eye, new Vector3(wingX, wingY, wingZ), new Vector2(0.16f, 0.1f), inside: false, new Vector4(0f, 0.38f, 0.05f, 0.95f)),
        ];
    }

    /// <summary>Where the rear view looks from: over the tail at about the eye's height, looking back and a little down.</summary>
    public static Matrix4x4 RearViewPose(CabinLayout layout, float length)
    {
        var at = new Vector3(0f, layout.Eye.Y + 0.1f, length * 0.5f + 0.1f);
        return Matrix4x4.CreateWorld(at, new Vector3(0f, -0.07f, 1f), Vector3.UnitY);
    }

    private static CabinMirror Facing(Vector3 eye, Vector3 centre, Vector2 size, bool inside, Vector4 picture)
    {
        var normal = Vector3.Normalize(Vector3.Normalize(eye - centre) + Vector3.UnitZ);
        var up = Vector3.Normalize(Vector3.UnitY - normal * Vector3.Dot(Vector3.UnitY, normal));
        return new CabinMirror(centre, size, inside, Matrix4x4.CreateWorld(centre, -normal, up), picture);
    }
}
