using Curbside.Engine.Core;

namespace Curbside.Game.Core.Data;

/// <summary>A linear dialogue: its lines in speaking order, at least one.</summary>
public sealed record DialogueData(string Id, IReadOnlyList<DialogueLineData> Lines) : IContentRecord
{
    public int LinesCount => Lines.Count;

    /// <summary>The line at <paramref name="index"/>; outside the lines, an error line in the log and the first line.</summary>
    public DialogueLineData GetLine(int index, Log log)
    {
        if (index >= 0 && index < Lines.Count)
            return Lines[index];
        log.Error($"Dialogue {Id} has no line at index {index}.");
        return Lines[0];
    }
}
