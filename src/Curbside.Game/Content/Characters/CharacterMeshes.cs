/*
 * Turns a character's look into seven coloured meshes, which CharacterBody hangs on the joints of
 * its skeleton. For runs the private constructor, which passes each part's drawing steps to Build.
 * Those steps set the builder's Color and Transform before adding shapes; both hold until changed,
 * so the order of lines matters. Nettlewick draws its own parts through Build and hands the
 * finished meshes to the other constructor.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// The body parts of one look, each drawn around its bone's pivot (the joint it turns at);
/// limbs hang down -Y, the face looks along -Z. Left and right limbs share a mesh.
/// </summary>
internal sealed class CharacterMeshes
{
    private const int Segments = 10;
    private const int Rings = 6;

    /// <summary>
    /// CharacterBody spaces its pivots by the same Height, with the elbow 0.29 * s below the
    /// shoulder and the knee 0.42 * s below the hip, so a length changed here must still meet the
    /// next joint.
    /// </summary>
    private CharacterMeshes(CharacterLook look)
    {
        var s = look.Height;
        var w = look.Girth;
        Pelvis = Build(look.Name + " pelvis", b =>
        {
            b.Color = look.Trousers;
            b.Transform = Matrix4x4.CreateScale(w, 0.8f, 0.7f * w);
            b.AddCapsule(new Vector3(0f, 0.01f * s, 0f), 0.17f, 0.34f * w, Segments, Rings);
        });
        Torso = Build(look.Name + " torso", b =>
        {
            b.Color = look.Shirt;
            b.Transform = Matrix4x4.CreateScale(w * 1.05f, 1f, 0.68f * w);
            b.AddCapsule(new Vector3(0f, 0.28f * s, 0f), 0.18f, 0.58f * s, Segments, Rings);
            b.Transform = Matrix4x4.Identity;
            b.Color = look.Coat ?? look.Shirt;
            // The offset already contains w, hence the reset to Identity above. At w = 1 the ball
            // sits at x 0.21 with radius 0.065, which covers the arm's pivot at 0.235.
            b.AddSphere(new Vector3(-(0.19f * w + 0.02f), 0.49f * s, 0f), 0.065f * w, Segments, Rings);
            b.AddSphere(new Vector3(0.19f * w + 0.02f, 0.49f * s, 0f), 0.065f * w, Segments, Rings);
            // The coat belongs to the torso mesh, so its skirt follows the spine and not the legs.
            // At w = 1 it is 0.185 * 1.08 = 0.2 in half-width against the shirt's 0.18 * 1.05 =
            // 0.189, so it lies outside.
            if (look.Coat is { } coat)
            {
                b.Color = coat;
                b.Transform = Matrix4x4.CreateScale(w * 1.08f, 1f, 0.74f * w);
                b.AddCylinder(new Vector3(0f, 0.12f * s, 0f), 0.185f, 0.62f * s, Segments);
                b.Transform = Matrix4x4.CreateScale(w * 1.15f, 1f, 0.8f * w);
                b.AddCylinder(new Vector3(0f, -0.28f * s, 0f), 0.2f, 0.3f * s, Segments);
            }
        });
        Head = Build(look.Name + " head", b => AddHead(b, look));
        UpperArm = Build(look.Name + " upper arm", b =>
        {
            b.Color = look.Coat ?? look.Shirt;
            b.AddCapsule(new Vector3(0f, -0.14f * s, 0f), 0.055f * w, 0.33f * s, Segments, Rings);
        });
        Forearm = Build(look.Name + " forearm", b =>
        {
            b.Color = look.Coat ?? look.Shirt;
            b.AddCapsule(new Vector3(0f, -0.1f * s, 0f), 0.048f * w, 0.22f * s, Segments, Rings);
            b.Color = look.Skin;
            b.AddCapsule(new Vector3(0f, -0.22f * s, 0f), 0.04f * w, 0.12f * s, Segments, Rings);
            b.AddSphere(new Vector3(0f, -0.28f * s, -0.005f), 0.05f, Segments, Rings);
        });
        Thigh = Build(look.Name + " thigh", b =>
        {
            b.Color = look.Trousers;
            // Runs a little past the knee's pivot at -0.42 * s, so thigh and shin overlap when the
            // joint bends.
            b.AddCapsule(new Vector3(0f, -0.2f * s, 0f), 0.08f * w, 0.48f * s, Segments, Rings);
        });
        Shin = Build(look.Name + " shin", b =>
        {
            b.Color = look.Trousers;
            b.AddCapsule(new Vector3(0f, -0.19f * s, 0f), 0.066f * w, 0.42f * s, Segments, Rings);
            b.Color = look.Shoes;
            b.AddBox(new Vector3(0f, -0.4f * s, -0.045f), new Vector3(0.11f * w, 0.08f, 0.25f));
        });
    }

    /// <summary>A body of parts made elsewhere, for a creature that is not built like a person.</summary>
    internal CharacterMeshes(Mesh pelvis, Mesh torso, Mesh head, Mesh upperArm, Mesh forearm, Mesh thigh, Mesh shin)
    {
        (Pelvis, Torso, Head, UpperArm, Forearm, Thigh, Shin) = (pelvis, torso, head, upperArm, forearm, thigh, shin);
    }

    public Mesh Pelvis { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh UpperArm { get; }
    public Mesh Forearm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }

    /// <summary>
    /// Makes new meshes on every call; callers keep the result in a Lazy to share it.
    /// </summary>
    public static CharacterMeshes For(CharacterLook look) => new(look);

    /// <summary>
    /// Height moves the head and stretches the neck, but the skull and face keep fixed sizes, and
    /// Girth is not used.
    /// </summary>
    private static void AddHead(MeshBuilder b, CharacterLook look)
    {
        var s = look.Height;
        b.Color = look.Skin;
        b.AddCylinder(new Vector3(0f, 0.04f * s, 0.01f), 0.05f, 0.12f * s, Segments);
        var centre = new Vector3(0f, 0.17f * s, 0f);
        // Scaling comes before the move, so the skull is stretched about its own centre; the next
        // Transform drops the stretch but keeps the centre as origin for the face.
        b.Transform = Matrix4x4.CreateScale(0.95f, 1.1f, 1f) * Matrix4x4.CreateTranslation(centre);
        b.AddSphere(Vector3.Zero, 0.115f, 14, 10);
        b.Transform = Matrix4x4.CreateTranslation(centre);
        b.AddSphere(new Vector3(-0.11f, 0f, 0.005f), 0.025f, 6, 4);
        b.AddSphere(new Vector3(0.11f, 0f, 0.005f), 0.025f, 6, 4);
        b.AddBox(new Vector3(0f, -0.005f, -0.115f), new Vector3(0.03f, 0.05f, 0.04f));
        b.Color = new Color(30, 26, 24, 255);
        // The skull's surface is at about z -0.104 here, so half of the box's 0.012 depth stands
        // out.
        b.AddBox(new Vector3(-0.042f, 0.025f, -0.104f), new Vector3(0.026f, 0.02f, 0.012f));
        b.AddBox(new Vector3(0.042f, 0.025f, -0.104f), new Vector3(0.026f, 0.02f, 0.012f));
        b.Color = new Color(150, 70, 66, 255);
        b.AddBox(new Vector3(0f, -0.055f, -0.104f), new Vector3(0.045f, 0.012f, 0.012f));
        // Caps and hats are drawn in the hair colour too.
        b.Color = look.Hair;
        switch (look.Headwear)
        {
            case Headwear.ShortHair:
                AddHairCap(b);
                break;
            case Headwear.LongHair:
                AddHairCap(b);
                b.AddBox(new Vector3(0f, -0.06f, 0.075f), new Vector3(0.2f, 0.24f, 0.07f));
                break;
            case Headwear.Cap:
                AddHairCap(b);
                b.AddCylinder(new Vector3(0f, 0.09f, 0.005f), 0.122f, 0.09f, 14);
                b.AddSphere(new Vector3(0f, 0.13f, 0.005f), 0.122f, 14, 6);
                b.AddBox(new Vector3(0f, 0.06f, -0.16f), new Vector3(0.19f, 0.022f, 0.12f));
                break;
            case Headwear.Hat:
                b.AddCylinder(new Vector3(0f, 0.075f, 0f), 0.2f, 0.015f, 16);
                b.AddCylinder(new Vector3(0f, 0.13f, 0f), 0.115f, 0.11f, 14);
                break;
            case Headwear.Bald:
                break;
        }
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A flattened dome sitting high and back on the head, so the face stays bare.</summary>
    private static void AddHairCap(MeshBuilder b)
    {
        var placement = b.Transform;
        // Flattened, then moved up and back, then placed with the head. The front reaches z 0.028
        // - 0.124 = -0.096, short of the skull's -0.115. The placement is restored afterwards
        // because long hair and caps add more shapes around the head's centre.
        b.Transform = Matrix4x4.CreateScale(1f, 0.78f, 1f) * Matrix4x4.CreateTranslation(0f, 0.05f, 0.028f) * placement;
        b.AddSphere(Vector3.Zero, 0.124f, 14, 10);
        b.Transform = placement;
    }

    internal static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
