using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Bench;

/// <summary>
/// The two halves of the kill-during-saves trial (bench/kill-during-saves.sh). The writer saves
/// generation after generation, every key holding the generation's number, until it is killed;
/// the checker then opens the folder as the game would and passes only when the file was readable
/// and every key holds the same generation, that is when no save was torn or half applied.
/// </summary>
internal static class SaveSoak
{
    private const int Keys = 2_000;
    private const string GenerationKey = "Generation";

    public static void Write(string folder)
    {
        using var log = new Log(echoToConsole: false);
        var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), log);
        for (var generation = store.GetInt(GenerationKey) + 1; ; generation++)
        {
            for (var key = 0; key < Keys; key++)
                store.SetString("Key" + key, generation.ToString(CultureInfo.InvariantCulture));
            store.SetInt(GenerationKey, generation);
            store.Save();
            Thread.Sleep(1);
        }
    }

    /// <summary>0 when the saved file is whole and of one generation, 1 otherwise.</summary>
    public static int Check(string folder)
    {
        using var log = new Log(echoToConsole: false);
        using var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), log);
        if (log.Problems.Count > 0)
        {
            Console.WriteLine("torn: " + string.Join(" | ", log.Problems));
            return 1;
        }
        if (!store.HasKey(GenerationKey))
        {
            Console.WriteLine("whole: killed before the first save");
            return 0;
        }
        var generation = store.GetInt(GenerationKey).ToString(CultureInfo.InvariantCulture);
        for (var key = 0; key < Keys; key++)
        {
            if (store.GetString("Key" + key) != generation)
            {
                Console.WriteLine($"mixed: Key{key} holds {store.GetString("Key" + key)} in generation {generation}");
                return 1;
            }
        }
        Console.WriteLine($"whole: generation {generation}");
        return 0;
    }
}
