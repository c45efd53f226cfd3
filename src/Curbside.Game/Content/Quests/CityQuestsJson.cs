namespace Curbside.Game.Content.Quests;

/// <summary>The delivery quests file as written; checked field by field before it becomes <see cref="CityQuests"/>.</summary>
internal sealed class CityQuestsJson
{
    public List<TrackJson?>? Tracks { get; set; }
    public List<QuestJson?>? Quests { get; set; }

    internal sealed class TrackJson
    {
        public string? Id { get; set; }
        public bool StrictOrder { get; set; }
        public List<float[]?>? Checkpoints { get; set; }
    }

    internal sealed class QuestJson
    {
        public string? Quest { get; set; }
        public string? Conversation { get; set; }
        public string? Hint { get; set; }
        public float[]? Giver { get; set; }
        public float[]? Target { get; set; }
        public string? Track { get; set; }
    }
}
