using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>A side job the story opens: it stays closed until <see cref="WorkRequirement"/> holds.</summary>
public sealed record SideJobInfo(SideJob Job, QuestRequirement WorkRequirement) : IContentRecord
{
    public string Id => Job.ToString();
}
