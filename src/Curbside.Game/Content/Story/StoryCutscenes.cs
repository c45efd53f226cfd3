using Curbside.Game.Cutscenes;

namespace Curbside.Game.Content.Story;

/// <summary>The story's cutscenes of a scene by timeline name, for the stages and quests that play them.</summary>
public sealed class StoryCutscenes
{
    private readonly Dictionary<string, TimelineCutscene> _byName = new(StringComparer.Ordinal);

    public void Add(string timeline, TimelineCutscene cutscene) => _byName[timeline] = cutscene;

    public TimelineCutscene? Find(string timeline) => _byName.GetValueOrDefault(timeline);

    public IReadOnlyCollection<string> Names => _byName.Keys;
}
