namespace Curbside.Engine.Hosting;

/// <summary>
/// Keeps the frame times and draw calls of a window run, in arrays sized up front so recording
/// never allocates, for the developer summary printed when the window closes.
/// </summary>
public sealed class FrameRecorder(int capacity = 36_000)
{
    private readonly double[] _frameMs = new double[capacity];
    private long _drawCalls;
    private long _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();

    public int Count { get; private set; }

    public void Record(double frameMs, int drawCalls)
    {
        if (Count == 0)
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        if (Count == _frameMs.Length)
            return;
        _frameMs[Count++] = frameMs;
        _drawCalls += drawCalls;
    }

    public string Summary() => Count == 0
        ? "no frames recorded"
        : $"{Count} frames: {FrameStatistics.From(_frameMs.AsSpan(0, Count), GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart)}, " +
          $"{(double)_drawCalls / Count:F0} draw calls a frame";
}
