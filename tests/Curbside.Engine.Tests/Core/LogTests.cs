using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public async Task A_background_line_arriving_after_the_log_closed_is_kept_in_memory_and_does_not_throw()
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
