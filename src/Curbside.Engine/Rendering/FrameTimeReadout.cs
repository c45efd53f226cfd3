using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The developer's corner readout of frame time, frame rate and draw calls. The text is rebuilt
/// twice a second so the readout itself does not churn memory every frame.
/// </summary>
internal sealed class FrameTimeReadout
{
    private const float RefreshSeconds = 0.5f;

    private float _elapsed;
    private int _frames;
    private float _worst;
    private string _text = "";

    public void Draw(float frameSeconds, int drawCalls)
    {
        _elapsed += frameSeconds;
        _frames++;
        _worst = MathF.Max(_worst, frameSeconds);
        if (_elapsed >= RefreshSeconds)
        {
            var mean = _elapsed / _frames;
            _text = $"{mean * 1000f:0.0} ms (worst {_worst * 1000f:0.0})  {1f / mean:0} fps  {drawCalls} draws";
            (_elapsed, _frames, _worst) = (0f, 0, 0f);
        }
        if (_text.Length == 0)
            return;
        Raylib.DrawRectangle(8, 8, 12 + _text.Length * 10, 28, new Color(0, 0, 0, 150));
        Raylib.DrawText(_text, 14, 13, 20, Color.RayWhite);
    }
}
