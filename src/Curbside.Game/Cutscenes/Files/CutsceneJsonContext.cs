using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Cutscenes.Files;

/// <summary>Reads the voice, dialogue and conversation files without reflection; unknown fields are errors so typos surface.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(List<VoiceEntry?>))]
[JsonSerializable(typeof(List<DialogueEntry?>))]
[JsonSerializable(typeof(List<ConversationEntry?>))]
internal sealed partial class CutsceneJsonContext : JsonSerializerContext;
