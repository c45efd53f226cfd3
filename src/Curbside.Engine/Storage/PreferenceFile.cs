using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Curbside.Engine.Storage;

/// <summary>
/// What the preference file holds: one table per value type. The tables are immutable, so a save
/// can hand a snapshot to the writer thread for nothing and serialise it there.
/// </summary>
internal sealed class PreferenceFile
{
    public ImmutableDictionary<string, int> Ints { get; set; } = ImmutableDictionary<string, int>.Empty;
    public ImmutableDictionary<string, float> Floats { get; set; } = ImmutableDictionary<string, float>.Empty;
    public ImmutableDictionary<string, string> Strings { get; set; } = ImmutableDictionary<string, string>.Empty;

    public PreferenceFile Snapshot() => new() { Ints = Ints, Floats = Floats, Strings = Strings };
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
