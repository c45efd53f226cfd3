using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Engine.UI.Text;

/// <summary>
/// The measure UI text is laid out with: the metrics of the game font, read once on first use
/// (canvases start the read in the background), or an approximation when the file is unusable.
/// </summary>
public static class TextMeasure
{
    public const string FontFile = "fonts/DejaVuSans.ttf";

    private static readonly Lazy<ITextMeasure> Shared = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    public static ITextMeasure Default => Shared.Value;

    /// <summary>Starts reading the font metrics off the main loop so the first text does not wait.</summary>
    public static void Preload()
    {
        if (!Shared.IsValueCreated)
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try
                {
                    _ = Shared.Value;
                }
                catch (Exception)
                {
                    // The lazy value keeps the failure; the first text laid out meets it on the main thread.
                }
            });
    }

    private static ITextMeasure Load()
    {
        var path = ContentPaths.Resolve(FontFile);
        try
        {
            return TrueTypeMetrics.Load(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (Runtime.IsRunning)
                Runtime.Current.Log.Warning($"The font {path} cannot be read ({exception.Message}); text is measured approximately.");
            return new ApproximateTextMeasure();
        }
    }
}
