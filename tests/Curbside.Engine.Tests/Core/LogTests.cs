using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public async Task ABackgroundLineArrivingAfterTheLogClosedIsKeptInMemoryAndDoesNotThrow()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        var log = new Log(Path.Combine(folder, "curbside.log"), echoToConsole: false);
        log.Warning("before closing");
        log.Dispose();

        // A download or upload finishing after the game quit still reports through the log it was given.
        await Task.Run(() => log.Error("after closing"));

        Assert.Contains(log.Problems, line => line.EndsWith("after closing", StringComparison.Ordinal));
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "curbside.log")));
        Directory.Delete(folder, recursive: true);
    }
}
