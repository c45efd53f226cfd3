namespace Curbside.Engine.Timeline;

/// <summary>A timeline file that cannot be played: which file, which field, what is wrong.</summary>
public sealed class TimelineFormatException(string file, string? field, string problem)
    : Exception(field == null ? $"{file}: {problem}" : $"{file}, field {field}: {problem}")
{
    public string File { get; } = file;

    /// <summary>Path of the field inside the file, such as "tracks[1].clips[0].start"; null for the file as a whole.</summary>
    public string? Field { get; } = field;

    public string Problem { get; } = problem;
}
