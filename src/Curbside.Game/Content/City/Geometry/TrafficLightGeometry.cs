using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>Signal posts: a pole with a head of three lamps (green lit) facing the arriving traffic, on a thin solid box.</summary>
internal static class TrafficLightGeometry
{
    private const float Height = 3.6f;
    private const float PoleWidth = 0.16f;
    private static readonly Vector3 HeadSize = new(0.36f, 1.05f, 0.3f);

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        if (plan.TrafficLights.Count == 0)
            return;
        var mesh = SignalMesh();
        foreach (var light in plan.TrafficLights)
        {
            float yaw = MathF.Atan2(-light.Facing.X, -light.Facing.Y);
            var centre = new Vector3(light.Position.X, CityPlanner.KerbHeight + Height * 0.5f, light.Position.Y);
            pieces.Solid("Traffic lights", "Traffic light", centre, new Vector3(0.3f, Height, 0.3f), mesh, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
    }

    /// <summary>The post around the middle of its height, lamps facing -Z.</summary>
    private static Mesh SignalMesh()
    {
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0f, -Height * 0.5f, 0f), Color = CityColours.LampPole };
        builder.AddBox(new Vector3(0f, Height * 0.5f, 0f), new Vector3(PoleWidth, Height, PoleWidth));
        builder.Color = new Color(36, 38, 42, 255);
        var head = new Vector3(0f, Height - HeadSize.Y * 0.5f, 0f);
        builder.AddBox(head, HeadSize);
        Color[] lamps = [new(110, 30, 28, 255), new(120, 92, 24, 255), new(70, 240, 110, 255)];
        for (int i = 0; i < lamps.Length; i++)
        {
            builder.Color = lamps[i];
            var centre = head + new Vector3(0f, (1 - i) * 0.32f, -HeadSize.Z * 0.5f - 0.02f);
            const float half = 0.1f;
            builder.AddQuad(centre + new Vector3(-half, -half, 0f), centre + new Vector3(half, -half, 0f), centre + new Vector3(half, half, 0f), centre + new Vector3(-half, half, 0f), -Vector3.UnitZ);
        }
        return builder.Build("Traffic light");
    }
}
