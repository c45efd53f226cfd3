using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void SavedValuesSurviveARestartAndUnsavedOnesDoNot()
    {
        using (var store = new PreferenceStore(FilePath, _log))
        {
            store.SetInt("Money", 1500);
            store.SetFloat("Volume", 0.25f);
            store.SetString("Language", "tr");
            store.Save();
            store.SetInt("Money", 9999);
        }

        using var reopened = new PreferenceStore(FilePath, _log);
        Assert.Equal(1500, reopened.GetInt("Money"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.Equal("tr", reopened.GetString("Language"));
        Assert.Equal(42, reopened.GetInt("Missing", 42));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"Money\": 15")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"Money\": \"lots\" } }")]
    public void ADamagedFileIsMovedAsideAndDefaultsAreUsed(string damaged)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, damaged);

        using var store = new PreferenceStore(FilePath, _log);

        Assert.Equal(7, store.GetInt("Money", 7));
        Assert.Contains(_log.Problems, line => line.Contains("[warning]") && line.Contains("moved it to"));
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));

        store.SetInt("Money", 3);
        store.Save();
        store.Flush();
        using var reopened = new PreferenceStore(FilePath, _log);
        Assert.Equal(3, reopened.GetInt("Money"));
    }

    [Fact]
    public void KeysOfEachTypeAreKeptApartAndCanBeDeleted()
    {
        using var store = new PreferenceStore(FilePath, _log);
        store.SetInt("Car_3", 1);
        store.SetString("Name", "Ada");

        Assert.Equal("fallback", store.GetString("Car_3", "fallback"));
        Assert.True(store.HasKey("Name"));
        store.DeleteKey("Name");
        Assert.False(store.HasKey("Name"));
        store.DeleteAll();
        Assert.False(store.HasKey("Car_3"));
    }
}
