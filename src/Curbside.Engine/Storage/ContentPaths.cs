namespace Curbside.Engine.Storage;

/// <summary>
/// Where the game's read-only content lives: the content folder copied beside the executable,
/// or, for tests and tools run from the build tree, the repository's content folder above it.
/// </summary>
public static class ContentPaths
{
    private const string FolderName = "content";
    private const string RepositoryMarker = "Curbside.slnx";
    private static readonly Lazy<string> RootPath = new(FindRoot);

    public static string Root => RootPath.Value;

    /// <summary>The full path of a file given relative to the content folder, e.g. "fonts/DejaVuSans.ttf".</summary>
    public static string Resolve(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>The checkout's own content folder above the running build, for developer tools; null outside a checkout.</summary>
    public static string? FindInRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, RepositoryMarker)))
                return candidate;
        }
        return null;
    }

    private static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, FolderName);
        return Directory.Exists(beside) ? beside : FindInRepository() ?? beside;
    }
}
