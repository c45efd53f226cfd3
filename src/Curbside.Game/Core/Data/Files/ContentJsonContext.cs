using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Core.Data.Files;

/// <summary>Reads the content files without reflection; unknown fields are errors so typos surface.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(List<CarEntry?>))]
[JsonSerializable(typeof(List<CargoTypeEntry?>))]
[JsonSerializable(typeof(List<CityPointEntry?>))]
[JsonSerializable(typeof(List<PickableObjectEntry?>))]
[JsonSerializable(typeof(List<WarehouseItemEntry?>))]
[JsonSerializable(typeof(List<QuestEntry?>))]
[JsonSerializable(typeof(List<QuestV2Entry?>))]
[JsonSerializable(typeof(List<IdEntry?>))]
[JsonSerializable(typeof(List<TrafficCarEntry?>))]
[JsonSerializable(typeof(List<MissionPackEntry?>))]
[JsonSerializable(typeof(List<LinkEntry?>))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
