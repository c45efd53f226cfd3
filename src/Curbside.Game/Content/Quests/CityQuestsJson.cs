/*
 * Gives the deserialiser a loose shape whose nullable members let a missing value reach
 * CityQuestsFile, which can then name the field at fault.
 */
using System.Text.Json;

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
        public List<JsonElement>? Checkpoints { get; set; }
    }

    internal sealed class QuestJson
    {
        public string? Quest { get; set; }
        public string? Conversation { get; set; }
        public string? Hint { get; set; }
        /// <summary>
        /// Stays raw JSON because a point is either an array or a place id; ContentPoints.Point
        /// tells them apart.
        /// </summary>
        public JsonElement? Giver { get; set; }
        public JsonElement? Target { get; set; }
        public string? Track { get; set; }
    }
}
