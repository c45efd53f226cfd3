using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>
/// The command-line face of the sheet loader, for "Curbside --dev --refresh-localisation":
/// one download, the outcome logged, an exit code for scripts.
/// </summary>
public static class SheetLoaderCommand
{
    public const string Flag = "--refresh-localisation";

    /// <summary>0 when the table file was rewritten, 1 when the download failed, 2 without --dev.</summary>
    public static async Task<int> RunAsync(RuntimeOptions options, Log log)
    {
        if (!options.DeveloperMode)
        {
            log.Error($"{Flag} is a development tool and runs only with --dev.");
            return 2;
        }
        var result = await SheetLoader.RefreshAsync(SheetLoaderSettings.Load(options.DataFolder, log)).ConfigureAwait(false);
        result.WriteTo(log);
        return result.Status == SheetLoadStatus.Written ? 0 : 1;
    }
}
