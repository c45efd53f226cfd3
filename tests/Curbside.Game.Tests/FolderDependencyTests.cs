using System.Text.RegularExpressions;

namespace Curbside.Game.Tests;

/// <summary>
/// The game's folders point down: a folder uses only folders of its own layer or below, and no two
/// folders use each other. A use is any mention of another folder's namespace in a source file
/// (a using directive, a qualified name, a cref).
/// </summary>
public sealed partial class FolderDependencyTests
{
    private static readonly string[][] Layers =
    [
        ["Core"],
        ["Localisation", "Services", "Audio"],
        // The vehicle, camera, player and interface layer, one way from the car up to the HUD.
        ["Vehicles"],
        ["Cameras"],
        ["Player"],
        ["UI"],
        ["Jobs", "Story", "Cutscenes", "Shop", "World"],
        ["Content", "Bots"],
    ];

    private static readonly Lazy<Dictionary<string, Dictionary<string, List<string>>>> Uses = new(ReadUses);

    [Fact]
    public void Every_game_folder_has_a_layer()
    {
        var unplaced = Directory.GetDirectories(GameFolder()).Select(Path.GetFileName)
            .Where(folder => folder is not ("bin" or "obj") && LayerOf(folder!) < 0);

        Assert.Empty(unplaced);
    }

    [Fact]
    public void No_folder_uses_one_of_a_higher_layer()
    {
        var upward = from user in Uses.Value
                     from used in user.Value
                     where LayerOf(used.Key) > LayerOf(user.Key)
                     select $"{user.Key} uses {used.Key} in {string.Join(", ", used.Value)}";

        Assert.Empty(upward);
    }

    [Fact]
    public void No_two_folders_use_each_other()
    {
        var mutual = from user in Uses.Value
                     from used in user.Value
                     where string.CompareOrdinal(user.Key, used.Key) < 0
                     let back = Uses.Value.GetValueOrDefault(used.Key)?.GetValueOrDefault(user.Key)
                     where back != null
                     select $"{user.Key} and {used.Key} use each other: {string.Join(", ", used.Value)} and {string.Join(", ", back)}";

        Assert.Empty(mutual);
    }

    private static int LayerOf(string folder) => Array.FindIndex(Layers, layer => layer.Contains(folder));

    /// <summary>For each folder, the other folders its files name, with the files that do.</summary>
    private static Dictionary<string, Dictionary<string, List<string>>> ReadUses()
    {
        var root = GameFolder();
        var uses = new Dictionary<string, Dictionary<string, List<string>>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var folder = relative.Split('/')[0];
            if (folder is "bin" or "obj" || !relative.Contains('/'))
                continue;
            foreach (var used in GameNamespace().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value).Distinct())
            {
                if (used == folder)
                    continue;
                var byFolder = uses.TryGetValue(folder, out var found) ? found : uses[folder] = new(StringComparer.Ordinal);
                (byFolder.TryGetValue(used, out var files) ? files : byFolder[used] = []).Add(relative);
            }
        }
        return uses;
    }

    private static string GameFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Curbside.slnx")))
                return Path.Combine(folder.FullName, "src", "Curbside.Game");
        throw new DirectoryNotFoundException("The repository root (with Curbside.slnx) is not above the test folder.");
    }

    [GeneratedRegex(@"\bCurbside\.Game\.(\w+)")]
    private static partial Regex GameNamespace();
}
