using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Traffic;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Signal posts: a pole with a head of three lamps facing the arriving traffic, on a thin solid
/// box. The lamps are drawn with the signals' shared lamp materials, so they light with the cycle.
/// </summary>
internal static class TrafficLightGeometry
{
    private const float Height = 3.6f;
    private const float PoleWidth = 0.16f;
    private static readonly Vector3 HeadSize = new(0.36f, 1.05f, 0.3f);

    private static readonly TrafficSignal[] Lamps = [TrafficSignal.Red, TrafficSignal.Amber, TrafficSignal.Green];

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        if (plan.TrafficLights.Count == 0)
            return;
        var signals = pieces.Root.AddComponent<CitySignals>();
        var mesh = SignalMesh();
        foreach (var light in plan.TrafficLights)
        {
            float yaw = MathF.Atan2(-light.Facing.X, -light.Facing.Y);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            var centre = new Vector3(light.Position.X, CityPlanner.KerbHeight + Height * 0.5f, light.Position.Y);
            pieces.Solid("Traffic lights", "Traffic light", centre, new Vector3(0.3f, Height, 0.3f), mesh, turn);
            var crossingWay = light.Facing.X != 0f;
            for (var i = 0; i < Lamps.Length; i++)
                pieces.Visual("Traffic lights", centre, LampMesh(i, turn), signals.Lamp(Lamps[i], crossingWay));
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
        return builder.Build("Traffic light");
    }

    /// <summary>One lamp of the head (0 the top, red), turned with its post, around the post's middle.</summary>
    private static Mesh LampMesh(int slot, Quaternion turn)
    {
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0f, -Height * 0.5f, 0f) * Matrix4x4.CreateFromQuaternion(turn), Color = Color.White };
        var head = new Vector3(0f, Height - HeadSize.Y * 0.5f, 0f);
        var centre = head + new Vector3(0f, (1 - slot) * 0.32f, -HeadSize.Z * 0.5f - 0.02f);
        const float half = 0.1f;
        builder.AddQuad(centre + new Vector3(-half, -half, 0f), centre + new Vector3(half, -half, 0f), centre + new Vector3(half, half, 0f), centre + new Vector3(-half, half, 0f), -Vector3.UnitZ);
        return builder.Build("Signal lamp");
    }
}
