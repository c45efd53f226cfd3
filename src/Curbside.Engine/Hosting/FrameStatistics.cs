/*
 * Reduces frame times to a mean, a worst-1 % average, a maximum and bytes per frame. Measure times
 * a headless host's frames and passes them to From, which does the arithmetic. At least one frame
 * is needed, as averaging none throws.
 */
using System.Diagnostics;

namespace Curbside.Engine.Hosting;

/// <summary>Mean and worst-1 % of a run of frame times, plus allocation per frame.</summary>
public sealed record FrameStatistics(double MeanMs, double Worst1PercentMs, double MaxMs, double BytesPerFrame)
{
    public static FrameStatistics From(ReadOnlySpan<double> frameMs, long allocatedBytes)
    {
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        // Rounds down but keeps at least one: 250 frames average the slowest 2, while 50 use only
        // the slowest.
        var worstCount = Math.Max(1, sorted.Length / 100);
        var worst = sorted[^worstCount..].Average();
        return new FrameStatistics(sorted.Average(), worst, sorted[^1], (double)allocatedBytes / frameMs.Length);
    }

    /// <summary>Runs and times this many frames of the host.</summary>
    public static FrameStatistics Measure(HeadlessHost host, int frames)
    {
        var frameMs = new double[frames];
        // Read after the array is created, so its bytes are not charged to the frames.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Runtime.RunFrame(host.FrameTime);
            frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return From(frameMs, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    public override string ToString() =>
        $"mean {MeanMs:F3} ms, worst 1 % {Worst1PercentMs:F3} ms, max {MaxMs:F3} ms, {BytesPerFrame:F0} bytes allocated per frame";
}
