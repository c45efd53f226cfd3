using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Content.Quests;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(CityQuestsJson))]
internal sealed partial class CityQuestsJsonContext : JsonSerializerContext;
