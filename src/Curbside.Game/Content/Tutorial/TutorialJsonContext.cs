using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Content.Tutorial;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(TutorialJson))]
internal sealed partial class TutorialJsonContext : JsonSerializerContext;
