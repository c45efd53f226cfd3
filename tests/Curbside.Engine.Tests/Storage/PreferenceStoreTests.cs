/*
 * Runs a preference store against real files: values set in memory reach the disk only through
 * Save, and a second store opened on the same path shows what was written. The tests call Flush or
 * dispose the store before they look at the outcome of a save. Damaged files, blocked paths and
 * quick series of saves are tried too, with the log's Problems list showing what the store
 * reported.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the new Guid gives every case
    /// a folder of its own and cases cannot see each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        // The folder exists only once a test or a save has made it, and Directory.Delete throws
        // when it is missing.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not()
    {
        using (var store = new PreferenceStore(FilePath, _log))
        {
            store.SetInt("Money", 1500);
            store.SetFloat("Volume", 0.25f);
            store.SetString("Language", "tr");
            store.Save();
            // Set after the last Save, so disposing the store must not write it: the reopened
            // store has to give 1500.
            store.SetInt("Money", 9999);
        }

        using var reopened = new PreferenceStore(FilePath, _log);
        Assert.Equal(1500, reopened.GetInt("Money"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.Equal("tr", reopened.GetString("Language"));
        Assert.Equal(42, reopened.GetInt("Missing", 42));
        // The temporary name is only a step on the way of a save, so nothing may be left under it
        // afterwards.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Text that is cut off, text that is not JSON, a root that is not an object and a value of the
    /// wrong type all count as damage.
    /// </summary>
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
        // Assert.Single also hands back the one match, whose text must equal the damaged text, so
        // the old content can still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));

        store.SetInt("Money", 3);
        store.Save();
        store.Flush();
        // The first store is still open here, so it is Flush, not Dispose, that must have put the
        // new file in place.
        using var reopened = new PreferenceStore(FilePath, _log);
        Assert.Equal(3, reopened.GetInt("Money"));
    }

    [Fact]
    public void Keys_of_each_type_are_kept_apart_and_can_be_deleted()
    {
        using var store = new PreferenceStore(FilePath, _log);
        store.SetInt("Car_3", 1);
        store.SetString("Name", "Ada");

        // Car_3 holds an int, so asking for a string under the same key has to give the fallback.
        Assert.Equal("fallback", store.GetString("Car_3", "fallback"));
        Assert.True(store.HasKey("Name"));
        store.DeleteKey("Name");
        Assert.False(store.HasKey("Name"));
        store.DeleteAll();
        Assert.False(store.HasKey("Car_3"));
    }

    // Things left in the save's way: what is only ours (the temporary name) is cleared, the rest fails the save.
    public static TheoryData<string, Action<string>, bool> Obstacles => new()
    {
        { "a stale temporary file", file => File.WriteAllText(file + ".tmp", "{ \"ints\": { \"Mon"), true },
        { "a folder with the temporary file's name", file => Directory.CreateDirectory(Path.Combine(file + ".tmp", "inside")), true },
        { "a folder with the file's name", file => Directory.CreateDirectory(file), false },
        { "a file where the data folder should be", file => File.WriteAllText(Path.GetDirectoryName(file)!, "not a folder"), false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_clears_a_stale_temporary_and_otherwise_reports_that_it_cannot_save(string obstacle, Action<string> place, bool saves)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "data", "preferences.json");
        // Only the cases that can save get the data folder up front. Of the others, one puts a
        // plain file in its place, which needs the name free, and one creates it as the parent of
        // the folder it makes.
        if (saves)
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        place(file);
        using var store = new PreferenceStore(file, _log);

        // Three rounds show that a success repeats, leaving 3 in the file, and that a failure that
        // goes on is logged once rather than three times.
        for (var save = 1; save <= 3; save++)
        {
            store.SetInt("Money", save);
            store.Save();
            store.Flush();
        }

        Assert.Equal(!saves, store.LastSaveFailed);
        if (saves)
        {
            Assert.False(Directory.Exists(file + ".tmp"), obstacle);
            using var reopened = new PreferenceStore(file, _log);
            Assert.Equal(3, reopened.GetInt("Money"));
        }
        else
            Assert.Single(_log.Problems, line => line.Contains($"[error] Saving preferences to {file} failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_works_again_clears_the_failure()
    {
        var file = Path.Combine(_folder, "preferences.json");
        // A folder under the file's own name makes the save fail until it is removed.
        Directory.CreateDirectory(file);
        using var store = new PreferenceStore(file, _log);
        store.Save();
        store.Flush();
        Assert.True(store.LastSaveFailed);

        // Without the recursive flag this throws on a folder that is not empty, so the failed save
        // must have left nothing inside.
        Directory.Delete(file);
        store.Save();
        store.Flush();

        Assert.False(store.LastSaveFailed);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_a_name_of_its_own()
    {
        Directory.CreateDirectory(_folder);
        foreach (var damaged in new[] { "first damage", "second damage", "third damage" })
        {
            File.WriteAllText(FilePath, damaged);
            // Opening the store is what moves the damaged file aside, which frees the path for the
            // next round. The three rounds follow at once, so the names must differ even for
            // copies made close together.
            using var store = new PreferenceStore(FilePath, _log);
        }

        // Sorted by content, because GetFiles promises no order.
        var copies = Directory.GetFiles(_folder, "preferences.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first damage", "second damage", "third damage"], copies);
    }

    [Fact]
    public void The_folder_of_a_renamed_save_can_be_flushed()
    {
        Directory.CreateDirectory(_folder);

        Assert.True(FolderSync.Flush(_folder));
        // A missing folder is answered with false, not with an exception.
        Assert.False(FolderSync.Flush(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public void A_save_writes_the_values_of_the_moment_it_was_asked_for()
    {
        using (var store = new PreferenceStore(FilePath, _log))
        {
            for (var money = 1; money <= 200; money++)
            {
                store.SetInt("Money", money);
                store.SetString("Note", "saved " + money);
                // No Flush between the rounds, so the saves are asked for faster than a test would
                // normally wait for them, and the last one must still win.
                store.Save();
            }
            // These changes come after the last Save but before the dispose. If a save read the
            // live values when it wrote, instead of those at the time of the call, -1 could end up
            // in the file.
            store.SetInt("Money", -1);
            store.SetString("Note", "never saved");
        }

        using var reopened = new PreferenceStore(FilePath, _log);
        Assert.Equal(200, reopened.GetInt("Money"));
        Assert.Equal("saved 200", reopened.GetString("Note"));
    }
}
