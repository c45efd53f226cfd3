using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>The outcome of one sheet download, logged by whoever awaited it on the main thread.</summary>
public sealed record SheetLoadResult(SheetLoadStatus Status, string Message)
{
    public void WriteTo(Log log)
    {
        if (Status == SheetLoadStatus.Failed)
            log.Error(Message);
        else
            log.Info(Message);
    }
}
