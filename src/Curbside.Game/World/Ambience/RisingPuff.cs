using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// One puff of steam over a roof vent: it rises, swells and drifts with the wind over its life,
/// then starts again at the vent. Puffs of one vent are spread over the life, so the column never breaks.
/// </summary>
public sealed class RisingPuff : Component
{
    public Vector3 Vent { get; set; }

    /// <summary>Seconds from the vent to gone.</summary>
    public float Life { get; set; } = 4f;

    /// <summary>How far into its life the puff starts, 0 to 1.</summary>
    public float Offset { get; set; }

    public Vector3 Wind { get; set; } = new(0.6f, 0f, 0.25f);

    public float Rise { get; set; } = 1.2f;

    protected override void OnFrame()
    {
        var age = (Clock.Time / Life + Offset) % 1f;
        var seconds = age * Life;
        Transform.Position = Vent + new Vector3(0f, Rise * seconds, 0f) + Wind * seconds;
        // Grows as it thins; past the middle of its life it shrinks away instead of popping out.
        var size = 0.5f + age * 1.6f;
        Transform.LocalScale = new Vector3(size * MathF.Min(1f, (1f - age) * 3f));
    }
}
