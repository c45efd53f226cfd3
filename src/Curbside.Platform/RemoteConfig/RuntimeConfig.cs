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

    /// <summary>How many keys the answer carried, whatever their values.</summary>
    public int Count => _values.Count;

    /// <summary>The values of a JSON object; the caller has checked it is one.</summary>
    internal static RuntimeConfig From(JsonElement settings, Log log)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in settings.EnumerateObject())
            values[property.Name] = property.Value.Clone();
        return new RuntimeConfig(values, log);
    }

    public bool GetBool(string key, bool defaultValue = false) => Read(key, TryGetBool, "a true/false value", defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, TryGetFloat, "a number", defaultValue);

    /// <summary>A JSON value as text: an object or array as written, a string as its contents.</summary>
    public string GetJson(string key, string defaultValue = "{}") => Read(key, TryGetJson, "JSON text", defaultValue);

    /// <summary>True when the key holds true or false; quiet, unlike <see cref="GetBool"/>.</summary>
    public bool TryGetBool(string key, out bool value)
    {
        var found = _values.TryGetValue(key, out var element) && element.ValueKind is JsonValueKind.True or JsonValueKind.False;
        value = found && element.GetBoolean();
        return found;
    }

    /// <summary>True when the key holds a finite number that fits a float; quiet, unlike <see cref="GetFloat"/>.</summary>
    public bool TryGetFloat(string key, out float value)
    {
        value = 0f;
        return _values.TryGetValue(key, out var element) && element.ValueKind == JsonValueKind.Number
            && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>True when the key holds an object, an array or a string; quiet, unlike <see cref="GetJson"/>.</summary>
    public bool TryGetJson(string key, out string value)
    {
        value = "";
        if (!_values.TryGetValue(key, out var element))
            return false;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object or JsonValueKind.Array:
                value = element.GetRawText();
                return true;
            case JsonValueKind.String:
                value = element.GetString()!;
                return true;
            default:
                return false;
        }
    }

    private delegate bool TryRead<T>(string key, out T value);

    private T Read<T>(string key, TryRead<T> tryRead, string expected, T defaultValue)
    {
        if (tryRead(key, out var value))
            return value;
        return _values.ContainsKey(key) ? WrongType(key, expected, defaultValue) : defaultValue;
    }

    private T WrongType<T>(string key, string expected, T defaultValue)
    {
        _log.Warning($"Remote setting '{key}' is not {expected}; using {defaultValue}.");
        return defaultValue;
    }
}
