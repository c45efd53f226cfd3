namespace Curbside.Game.Content.City;

/// <summary>A places file that cannot be used, with the file and the field at fault.</summary>
public sealed class PlacesFileException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    public string Field { get; } = field;
}
