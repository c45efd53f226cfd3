using Curbside.Game.Core.Data.Files;

namespace Curbside.Game.Story.Data.Files;

/// <summary>A side job as written in side-jobs.json: its name and what opens it.</summary>
internal sealed class SideJobEntry
{
    public string? Id { get; set; }

    public QuestRequirementEntry? WorkRequirement { get; set; }
}
