using System.Text.Json.Serialization;

namespace Curbside.Game.Content.City.Places;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(PlacesFileJson))]
internal sealed partial class PlacesJsonContext : JsonSerializerContext;
