/*
 * Loads the sheet loader's settings from a JSON file in a temporary folder and from the
 * environment. A value set in the environment replaces the one in the file, and the others stay. A
 * file that cannot be read gives a warning that must not repeat its content, since it may hold the
 * key.
 */
using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class SheetLoaderSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    public SheetLoaderSettingsTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, SheetLoaderSettings.FileName);

    public void Dispose()
    {
        // Environment variables belong to the whole process, so the key is removed here or it
        // would override the file in later tests.
        Environment.SetEnvironmentVariable(SheetLoaderSettings.ApiKeyVariable, null);
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_environment_overrides_the_file_value_by_value()
    {
        File.WriteAllText(FilePath, """{ "SheetId": "file-sheet", "ApiKey": "file-key" }""");
        Environment.SetEnvironmentVariable(SheetLoaderSettings.ApiKeyVariable, "env-key");

        var settings = SheetLoaderSettings.Load(_folder, _log);

        // Three sources meet here: the address is the default, the sheet comes from the file and
        // the key from the environment.
        Assert.Equal(("https://sheets.googleapis.com", "file-sheet", "env-key"), (settings.BaseAddress, settings.SheetId, settings.ApiKey));
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// An unclosed object, an unquoted value and a number where text belongs. In the last, the
    /// marker sits in a valid field, so that must not be quoted either.
    /// </summary>
    [Theory]
    [InlineData("""{ "ApiKey": "leaky-key-42" """)]
    [InlineData("""{ "ApiKey": leaky-key-42 }""")]
    [InlineData("""{ "SheetId": "leaky-key-42", "ApiKey": 42 }""")]
    public void A_damaged_file_warns_without_quoting_it_and_falls_back(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var settings = SheetLoaderSettings.Load(_folder, _log);

        Assert.Equal("", settings.ApiKey);
        var line = Assert.Single(_log.Problems);
        Assert.Contains("[warning]", line);
        // Looks for the first part of the marker alone, so a partly quoted value fails too.
        Assert.DoesNotContain("leaky", line);
    }
}
