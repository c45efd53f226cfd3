using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The sky as a dome of vertex colours around the camera: rings of the gradient from just under
/// the horizon (fog colour there, so the ground's far edge melts into it) to the top, then the
/// clouds and the sun disc, drawn in that order over it. Soft edges are vertex colours that fade
/// to the sky's own colour, so nothing of it blends. Under its rim the screen keeps the fog colour
/// it was cleared to: software GL tests every pixel a triangle covers, hidden or not, so a dome
/// closed underneath would cost the whole screen a second pass.
/// </summary>
internal static class SkyDome
{
    private const int Segments = 32;
    private const float SunRadius = 0.035f;
    private const float GlowPower = 6f;
    private const float GlowStrength = 0.45f;

    /// <summary>Ring elevations in degrees, dense near the horizon where the gradient turns.</summary>
    private static readonly float[] Elevations = [-4f, 0f, 3f, 8f, 15f, 25f, 40f, 60f, 90f];

    public static Mesh Build(SkyLook sky, Lighting lighting)
    {
        var builder = new MeshBuilder();
        var toSun = -lighting.SunDirection;
        var rings = new int[Elevations.Length];
        for (var r = 0; r < Elevations.Length; r++)
        {
            rings[r] = builder.VertexCount;
            for (var s = 0; s <= Segments; s++)
            {
                var direction = Direction(Elevations[r], 360f * s / Segments);
                builder.Color = SkyColor(sky, lighting, direction, toSun);
                builder.AddVertex(direction, -direction);
            }
        }
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                int a = rings[r] + s, b = a + 1, c = rings[r + 1] + s, d = c + 1;
                builder.AddTriangle(a, b, d);
                builder.AddTriangle(a, d, c);
            }
        }
        var random = new Random(sky.Seed);
        for (var i = 0; i < sky.Clouds; i++)
            Cloud(builder, sky, lighting, toSun, random);
        if (toSun.Y > -0.05f && sky.SunShown > 0f)
        {
            var edge = SkyColor(sky, lighting, toSun, toSun);
            Disc(builder, toSun, SunRadius, Raylib.ColorLerp(edge, sky.SunDiscColor, Math.Min(sky.SunShown, 1f)), edge, 0.7f);
        }
        return builder.Build("Sky");
    }

    /// <summary>Three to five puffs side by side low over the horizon, flattened like a fair-weather cloud.</summary>
    private static void Cloud(MeshBuilder builder, SkyLook sky, Lighting lighting, Vector3 toSun, Random random)
    {
        var azimuth = random.NextSingle() * 360f;
        var elevation = 6f + random.NextSingle() * 22f;
        var puffs = 3 + random.Next(3);
        var size = 0.05f + random.NextSingle() * 0.05f;
        for (var p = 0; p < puffs; p++)
        {
            var along = (p - (puffs - 1) * 0.5f) * size * 1.1f * (180f / MathF.PI);
            var lift = (p % 2 == 0 ? 0f : 0.4f) * size * (180f / MathF.PI);
            var centre = Direction(elevation + lift, azimuth + along / MathF.Cos(elevation * MathF.PI / 180f));
            var edge = SkyColor(sky, lighting, centre, toSun);
            Disc(builder, centre, size * (0.8f + random.NextSingle() * 0.4f), sky.CloudColor, edge, 0.55f);
        }
    }

    /// <summary>A flat fan on the sphere facing the camera, <paramref name="core"/> inside, fading to <paramref name="edge"/> at its rim.</summary>
    private static void Disc(MeshBuilder builder, Vector3 centre, float radius, Color core, Color edge, float squash)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, centre));
        var up = Vector3.Cross(centre, right);
        builder.Color = core;
        var middle = builder.AddVertex(centre, -centre);
        var inner = new int[Segments + 1];
        var outer = new int[Segments + 1];
        for (var s = 0; s <= Segments; s++)
        {
            var angle = MathF.Tau * s / Segments;
            var offset = right * MathF.Cos(angle) + up * (MathF.Sin(angle) * squash);
            builder.Color = core;
            inner[s] = builder.AddVertex(Vector3.Normalize(centre + offset * radius * 0.6f), -centre);
            builder.Color = edge;
            outer[s] = builder.AddVertex(Vector3.Normalize(centre + offset * radius), -centre);
        }
        for (var s = 0; s < Segments; s++)
        {
            builder.AddTriangle(middle, inner[s], inner[s + 1]);
            builder.AddTriangle(inner[s], outer[s], outer[s + 1]);
            builder.AddTriangle(inner[s], outer[s + 1], inner[s + 1]);
        }
    }

    private static Color SkyColor(SkyLook sky, Lighting lighting, Vector3 direction, Vector3 toSun)
    {
        var horizon = LitShaderLocations.ToVector(lighting.FogColor);
        var zenith = LitShaderLocations.ToVector(sky.ZenithColor);
        var height = MathF.Max(direction.Y, 0f);
        var colour = Vector3.Lerp(horizon, zenith, MathF.Pow(height, 0.55f));
        var glow = MathF.Pow(MathF.Max(Vector3.Dot(direction, toSun), 0f), GlowPower) * GlowStrength * Math.Clamp(sky.SunShown, 0f, 1f);
        colour = Vector3.Lerp(colour, LitShaderLocations.ToVector(lighting.SunColor), glow);
        return new Color((byte)(colour.X * 255f), (byte)(colour.Y * 255f), (byte)(colour.Z * 255f), (byte)255);
    }

    private static Vector3 Direction(float elevation, float azimuth)
    {
        var (e, a) = (elevation * MathF.PI / 180f, azimuth * MathF.PI / 180f);
        return new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
    }
}
