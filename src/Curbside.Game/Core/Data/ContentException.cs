namespace Curbside.Game.Core.Data;

/// <summary>A content file that stops the game from starting: which file, which field, what is wrong.</summary>
public sealed class ContentException(string file, string? field, string problem)
    : Exception(field == null ? $"{file}: {problem}" : $"{file}, field {field}: {problem}")
{
    public string File { get; } = file;

    /// <summary>Path of the field inside the file, such as "[2].cargoInfo"; null when the file as a whole is at fault.</summary>
    public string? Field { get; } = field;
}
