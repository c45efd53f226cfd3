using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The developer's corner readout of frame time, frame rate, draw calls and managed memory
/// allocated per frame on the main thread. The text is rebuilt twice a second so the readout
/// itself does not churn memory every frame.
/// </summary>
internal sealed class FrameTimeReadout
{
    private const float RefreshSeconds = 0.5f;

    private float _elapsed;
    private int _frames;
    private float _worst;
    private string _text = "";
    private long _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();

    public void Draw(float frameSeconds, int drawCalls)
    {
        _elapsed += frameSeconds;
        _frames++;
        _worst = MathF.Max(_worst, frameSeconds);
        if (_elapsed >= RefreshSeconds)
        {
            var mean = _elapsed / _frames;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var perFrame = (allocated - _allocatedAtStart) / _frames;
            _text = $"{mean * 1000f:0.0} ms (worst {_worst * 1000f:0.0})  {1f / mean:0} fps  {drawCalls} draws  {perFrame} B/frame";
            (_elapsed, _frames, _worst) = (0f, 0, 0f);
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        if (_text.Length == 0)
            return;
        Raylib.DrawRectangle(8, 8, 12 + _text.Length * 10, 28, new Color(0, 0, 0, 150));
        Raylib.DrawText(_text, 14, 13, 20, Color.RayWhite);
    }
}
