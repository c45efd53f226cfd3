using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>
/// In a development run (--dev), refreshes the local text table from the shared sheet when the
/// scene starts. Installed builds never contact the service. The download and the file write run
/// off the loop; the outcome is logged on the main thread once the task is done.
/// </summary>
public sealed class LoaderCSV : Component
{
    /// <summary>The spreadsheet to read; when empty, the one in the loader settings.</summary>
    public string SheetId { get; set; } = "";

    protected override void OnCreated()
    {
        if (!Runtime.Options.DeveloperMode)
            return;
        var dataFolder = Runtime.Options.DataFolder;
        var log = Log;
        var sheetId = SheetId;
        var download = Task.Run(() => SheetLoader.RefreshAsync(SheetLoaderSettings.Load(dataFolder, log).WithSheetId(sheetId)));
        StartRoutine(ReportWhenDone(download));
    }

    private IEnumerator ReportWhenDone(Task<SheetLoadResult> download)
    {
        yield return Wait.Until(() => download.IsCompleted);
        var result = download.IsCompletedSuccessfully
            ? download.Result
            : new SheetLoadResult(SheetLoadStatus.Failed, $"The sheet loader stopped: {download.Exception?.GetBaseException().GetType().Name}");
        result.WriteTo(Log);
    }
}
