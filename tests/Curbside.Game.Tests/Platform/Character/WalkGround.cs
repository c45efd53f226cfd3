using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Platform.Character;

namespace Curbside.Game.Tests.Platform.Character;

/// <summary>
/// Flat static ground with one lane per obstacle, each lane running from z = 0 towards -Z with
/// its obstacle starting 3 m ahead: nothing, a kerb, stairs, a 35° ramp, a 70° slope, a wall at 45°.
/// </summary>
internal static class WalkGround
{
    public const float Flat = 0f;
    public const float Kerb = 10f;
    public const float Stairs = 20f;
    public const float Ramp = 30f;
    public const float Steep = 40f;
    public const float Wall = 50f;
    public const float Open = 60f;

    public const float KerbHeight = 0.25f;
    public const float StairRise = 0.18f;
    public const int StairCount = 8;
    public const float ObstacleZ = -3f;

    public static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground", scene: scene);
        Box(ground, new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f));
        Box(ground, new Vector3(Kerb, KerbHeight / 2f, -11.5f), new Vector3(4f, KerbHeight, 17f));
        for (var i = 0; i < StairCount; i++)
        {
            var front = ObstacleZ - i * 0.3f;
            var height = (i + 1) * StairRise;
            Box(ground, new Vector3(Stairs, height / 2f, (front - 20f) / 2f), new Vector3(4f, height, front + 20f));
        }
        AddSlope(ground, Ramp, 35f);
        AddSlope(ground, Steep, 70f);
        var wall = Box(ground, new Vector3(Wall, 1.5f, -4f), new Vector3(14f, 3f, 0.4f));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
    }

    /// <summary>A walking player at the start of a lane with scripted input, facing down the lane.</summary>
    public static (FirstPersonCharacter Character, ScriptedCharacterInput Input) AddCharacter(float lane)
    {
        var character = CharacterBuilder.Create(null, new Vector3(lane, 0f, 0f));
        var input = new ScriptedCharacterInput();
        character.Input = input;
        return (character, input);
    }

    /// <summary>Height of a lane's slope surface at a distance along -Z, the way <see cref="AddSlope"/> lays it.</summary>
    public static float SlopeHeight(float degrees, float z) => MathF.Max(0f, (ObstacleZ - z) * MathF.Tan(degrees * MathUtil.Deg2Rad));

    /// <summary>A thick slab tilted about X whose top rises towards -Z from the ground line at <see cref="ObstacleZ"/>.</summary>
    private static void AddSlope(SceneObject parent, float lane, float degrees)
    {
        const float thickness = 0.5f;
        const float length = 16f;
        const float fromLine = length / 2f - 2f;
        var angle = degrees * MathUtil.Deg2Rad;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        // The top point fromLine metres back along the slab sits on the ground line.
        var topPoint = Vector3.Transform(new Vector3(0f, thickness / 2f, fromLine), rotation);
        var slab = Box(parent, new Vector3(lane, 0f, ObstacleZ) - topPoint, new Vector3(4f, thickness, length));
        slab.Transform.Rotation = rotation;
    }

    private static SceneObject Box(SceneObject parent, Vector3 center, Vector3 size)
    {
        var box = new SceneObject("Solid", parent);
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
