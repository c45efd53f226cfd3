namespace Curbside.Game.Core.Data;

/// <summary>Where the content folder is: beside the executable, or in the repository for tests and tools.</summary>
public static class ContentFolder
{
    public const string FolderName = "content";
    private const string RepositoryMarker = "Curbside.slnx";

    /// <summary>The copy the build puts beside the executable.</summary>
    public static string BesideExecutable => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The repository's own content folder, found by walking up from the running build.</summary>
    public static string InRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(content) && File.Exists(Path.Combine(folder.FullName, RepositoryMarker)))
                return content;
        }
        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds both '{FolderName}' and {RepositoryMarker}.");
    }
}
