using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Engine.Hosting;

/// <summary>
/// Runs the game loop with a fixed frame time, no window, no GL and silent audio; input comes
/// from a script. Tests, the bot and benchmarks drive real scenes through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(RuntimeOptions options, float frameTime = DefaultFrameTime)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(options);
        Runtime.Input.Source = Input;
        Runtime.Input.MouseIsFinger = options.TouchMode;
    }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public float FrameTime { get; set; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the given seconds of real (unscaled) time have passed.</summary>
    public void RunSeconds(float seconds) =>
        // The tolerance keeps a float quotient a hair above a whole number (0.3 / 0.02) from adding a frame.
        RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Runtime.RunFrame(FrameTime);
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
