using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Story.Data.Files;

/// <summary>Reads the story files without reflection; unknown fields are errors so typos surface.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(List<StoryPointEntry?>))]
[JsonSerializable(typeof(List<StoryObjectEntry?>))]
[JsonSerializable(typeof(List<StoryEventEntry?>))]
[JsonSerializable(typeof(List<StoryStageEntry?>))]
[JsonSerializable(typeof(List<QuestSequenceEntry?>))]
[JsonSerializable(typeof(List<SideJobEntry?>))]
internal sealed partial class StoryJsonContext : JsonSerializerContext;
