using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Warehouse;

/// <summary>The models of the carried kinds: cardboard boxes, a water pack, a tyre, a paint bucket, a fuel can and a phone, each drawn round its centre.</summary>
internal static class GoodsLooks
{
    public const string BoxSmall = "box-small";
    public const string BoxLarge = "box-large";
    public const string WaterPack = "water-pack";
    public const string Tyre = "tyre";
    public const string PaintBucket = "paint-bucket";
    public const string FuelCan = "fuel-can";
    public const string Phone = "phone";

    private static readonly Color Cardboard = new(190, 148, 96, 255);
    private static readonly Color Tape = new(226, 204, 150, 255);

    public static IReadOnlyDictionary<string, GoodsLook> All { get; } = new GoodsLook[]
    {
        new(BoxSmall, new Vector3(0.4f, 0.3f, 0.4f), new(() => Box("Small box", new Vector3(0.4f, 0.3f, 0.4f))), Cardboard),
        // A white appliance's icon is steel grey: white would vanish on the clipboard's paper.
        new(BoxLarge, new Vector3(0.6f, 0.5f, 0.5f), new(BuildAppliance), new Color(140, 150, 168, 255)),
        new(WaterPack, new Vector3(0.42f, 0.32f, 0.28f), new(BuildWaterPack), new Color(90, 170, 230, 255)),
        new(Tyre, new Vector3(0.6f, 0.6f, 0.22f), new(BuildTyre), new Color(40, 40, 44, 255)),
        new(PaintBucket, new Vector3(0.32f, 0.38f, 0.32f), new(BuildBucket), new Color(230, 120, 40, 255)),
        new(FuelCan, new Vector3(0.3f, 0.4f, 0.16f), new(BuildFuelCan), new Color(200, 40, 36, 255)),
        new(Phone, new Vector3(0.08f, 0.16f, 0.02f), new(() => MeshShapes.Box(new Vector3(0.08f, 0.16f, 0.02f), new Color(30, 30, 36, 255))), new Color(30, 30, 36, 255)),
    }.ToDictionary(look => look.KindId, StringComparer.Ordinal);

    /// <summary>A taped cardboard box.</summary>
    private static Mesh Box(string name, Vector3 size)
    {
        var builder = new MeshBuilder { Color = Cardboard };
        builder.AddBox(Vector3.Zero, size);
        builder.Color = Tape;
        builder.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.16f, 0.01f, size.Z + 0.004f));
        return builder.Build(name);
    }

    /// <summary>A white appliance in its box with a picture of a washing drum on the front.</summary>
    private static Mesh BuildAppliance()
    {
        var builder = new MeshBuilder { Color = new Color(214, 200, 170, 255) };
        builder.AddBox(Vector3.Zero, new Vector3(0.6f, 0.5f, 0.5f));
        builder.Color = new Color(60, 110, 190, 255);
        builder.AddBox(new Vector3(0f, 0f, 0.252f), new Vector3(0.3f, 0.3f, 0.01f));
        builder.Color = Color.White;
        builder.AddBox(new Vector3(0f, 0f, 0.256f), new Vector3(0.18f, 0.18f, 0.01f));
        return builder.Build("Appliance box");
    }

    /// <summary>Six bottles in a film wrap.</summary>
    private static Mesh BuildWaterPack()
    {
        var builder = new MeshBuilder { Color = new Color(120, 190, 240, 255) };
        for (var x = 0; x < 3; x++)
        {
            for (var z = 0; z < 2; z++)
            {
                var centre = new Vector3(-0.14f + x * 0.14f, -0.03f, -0.07f + z * 0.14f);
                builder.AddCylinder(centre, 0.065f, 0.26f, 10);
                builder.AddCylinder(centre + new Vector3(0f, 0.145f, 0f), 0.02f, 0.03f, 6);
            }
        }
        builder.Color = new Color(230, 240, 250, 255);
        builder.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(0.43f, 0.08f, 0.29f));
        return builder.Build("Water pack");
    }

    /// <summary>A tyre standing on its tread, its axle along Z, with a grey rim in the middle.</summary>
    private static Mesh BuildTyre()
    {
        var builder = new MeshBuilder { Color = new Color(34, 34, 38, 255) };
        const int blocks = 14;
        for (var i = 0; i < blocks; i++)
        {
            var angle = MathF.Tau * i / blocks;
            builder.Transform = Matrix4x4.CreateRotationZ(angle);
            builder.AddBox(new Vector3(0f, 0.24f, 0f), new Vector3(0.13f, 0.12f, 0.22f));
        }
        builder.Transform = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        builder.Color = new Color(170, 172, 178, 255);
        builder.AddCylinder(Vector3.Zero, 0.19f, 0.16f, 14);
        return builder.Build("Tyre");
    }

    /// <summary>A paint bucket with a lid and a handle.</summary>
    private static Mesh BuildBucket()
    {
        var builder = new MeshBuilder { Color = new Color(236, 236, 232, 255) };
        builder.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.16f, 0.32f, 16);
        builder.Color = new Color(230, 120, 40, 255);
        builder.AddCylinder(new Vector3(0f, 0.15f, 0f), 0.165f, 0.03f, 16);
        builder.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.163f, 0.12f, 16);
        builder.Color = new Color(90, 90, 96, 255);
        builder.AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.015f, 0.02f));
        return builder.Build("Paint bucket");
    }

    /// <summary>A red jerrycan with its spout and grip on top.</summary>
    private static Mesh BuildFuelCan()
    {
        var builder = new MeshBuilder { Color = new Color(200, 40, 36, 255) };
        builder.AddBox(new Vector3(0f, -0.03f, 0f), new Vector3(0.3f, 0.34f, 0.16f));
        builder.AddBox(new Vector3(0.03f, 0.16f, 0f), new Vector3(0.14f, 0.05f, 0.05f));
        builder.Color = new Color(230, 200, 60, 255);
        builder.AddCylinder(new Vector3(-0.1f, 0.17f, 0f), 0.025f, 0.07f, 8);
        return builder.Build("Fuel can");
    }
}
