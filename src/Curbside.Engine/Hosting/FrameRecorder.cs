namespace Curbside.Engine.Hosting;

/// <summary>
/// Keeps the frame times and draw calls of a window run, in arrays sized up front so recording
/// never allocates, for the developer summary printed when the window closes.
/// </summary>
public sealed class FrameRecorder(int capacity = 36_000)
{
    private readonly double[] _frameMs = new double[capacity];
    private long _drawCalls;
    private int _count;
    private long _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();

    public int Count => _count;

    public void Record(double frameMs, int drawCalls)
    {
        if (_count == 0)
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        if (_count == _frameMs.Length)
            return;
        _frameMs[_count++] = frameMs;
        _drawCalls += drawCalls;
    }

    public string Summary() => _count == 0
        ? "no frames recorded"
        : $"{_count} frames: {FrameStatistics.From(_frameMs.AsSpan(0, _count), GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart)}, " +
          $"{(double)_drawCalls / _count:F0} draw calls a frame";
}
