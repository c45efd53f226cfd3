using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Platform.Traffic;
using Color = Raylib_cs.Color;

namespace Curbside.Game.World.Traffic;

/// <summary>
/// The City's traffic lights: one cycle for every signalled junction, counted from the scene's
/// start, and the lamp materials the signal heads are drawn with, lit to match it each frame.
/// The lamps facing north-south traffic share one set of three materials and those facing
/// east-west the other, so every head in the City changes with six material colours.
/// </summary>
public sealed class CitySignals : Component
{
    private static readonly Color[] Lit = [new(255, 60, 50, 255), new(255, 190, 40, 255), new(70, 240, 110, 255)];
    private static readonly Color[] Dark = [new(70, 24, 22, 255), new(76, 60, 20, 255), new(24, 60, 34, 255)];

    private readonly Material[] _lamps = CreateLamps();
    private float _startedAt;

    public TrafficSignalCycle Cycle { get; set; } = new();

    /// <summary>The lamp material of a signal colour for the lights of one way.</summary>
    public Material Lamp(TrafficSignal signal, bool crossingWay) => _lamps[(crossingWay ? 3 : 0) + SlotOf(signal)];

    public TrafficSignal SignalAt(bool crossingWay) => Cycle.SignalAt(Clock.Time - _startedAt, crossingWay);

    protected override void OnCreated() => _startedAt = Clock.Time;

    protected override void OnFrame()
    {
        for (var way = 0; way < 2; way++)
        {
            var shown = SignalAt(way == 1);
            foreach (var signal in (ReadOnlySpan<TrafficSignal>)[TrafficSignal.Red, TrafficSignal.Amber, TrafficSignal.Green])
            {
                var slot = SlotOf(signal);
                var lamp = _lamps[way * 3 + slot];
                var on = signal == shown;
                lamp.BaseColor = on ? Lit[slot] : Dark[slot];
                lamp.Emissive = on ? Lit[slot] : Color.Black;
            }
        }
    }

    /// <summary>Red at the top, amber, green at the bottom.</summary>
    private static int SlotOf(TrafficSignal signal) => signal switch
    {
        TrafficSignal.Red => 0,
        TrafficSignal.Amber => 1,
        _ => 2,
    };

    private static Material[] CreateLamps()
    {
        var lamps = new Material[6];
        for (var i = 0; i < lamps.Length; i++)
            lamps[i] = new Material($"Signal lamp {(i < 3 ? "north-south" : "east-west")} {i % 3}", Dark[i % 3]);
        return lamps;
    }
}
