/*
 * Mirrors the JSON for TutorialJsonContext, whose camel-case policy maps moneyReward to
 * MoneyReward. Nullable members let TutorialFile tell a missing field from a written zero.
 */
using System.Text.Json;

namespace Curbside.Game.Content.Tutorial;

/// <summary>The tutorial file as written; checked field by field before it becomes a <see cref="TutorialPlan"/>.</summary>
internal sealed class TutorialJson
{
    public string? Tutorial { get; set; }
    public int? MoneyReward { get; set; }
    public string? LinkedQuest { get; set; }
    public List<StepJson?>? Steps { get; set; }

    internal sealed class StepJson
    {
        public string? Step { get; set; }
        public string? Hint { get; set; }
        /// <summary>
        /// Not nullable: when omitted it is false, so a step is skippable only if the file says so.
        /// </summary>
        public bool Skippable { get; set; }
        public string? Event { get; set; }
        /// <summary>
        /// Kept as raw JSON, because ContentPoints resolves it later with the city's places.
        /// </summary>
        public JsonElement? Spot { get; set; }
        public TrackJson? Track { get; set; }
        public string? Guide { get; set; }
        public float? Fuel { get; set; }
        public int? Money { get; set; }
    }

    internal sealed class TrackJson
    {
        public bool StrictOrder { get; set; }
        public List<JsonElement>? Checkpoints { get; set; }
    }
}
