using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.RemoteConfig;

/// <summary>
/// Fetched values by key with typed reads. A missing key gives the caller's default; a value of
/// the wrong type is logged and also gives the default.
/// </summary>
public sealed class RuntimeConfig
{
    private readonly Dictionary<string, JsonElement> _values;
    private readonly Log _log;

    private RuntimeConfig(Dictionary<string, JsonElement> values, Log log)
    {
        _values = values;
        _log = log;
    }

    public static RuntimeConfig Empty(Log log) => new([], log);

    /// <summary>The values of a JSON object; the caller has checked it is one.</summary>
    internal static RuntimeConfig From(JsonElement settings, Log log)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in settings.EnumerateObject())
            values[property.Name] = property.Value.Clone();
        return new RuntimeConfig(values, log);
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => WrongType(key, "a true/false value", defaultValue),
        };
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : WrongType(key, "a number", defaultValue);
    }

    /// <summary>A JSON value as text: an object or array as written, a string as its contents.</summary>
    public string GetJson(string key, string defaultValue = "{}")
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        return value.ValueKind switch
        {
            JsonValueKind.Object or JsonValueKind.Array => value.GetRawText(),
            JsonValueKind.String => value.GetString()!,
            _ => WrongType(key, "JSON text", defaultValue),
        };
    }

    private T WrongType<T>(string key, string expected, T defaultValue)
    {
        _log.Warning($"Remote setting '{key}' is not {expected}; using {defaultValue}.");
        return defaultValue;
    }
}
