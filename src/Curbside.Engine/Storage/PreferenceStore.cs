using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Engine.Storage;

/// <summary>
/// The game's persistent key/value store for ints, floats and strings. Changes live in memory
/// until <see cref="Save"/>; the file is then written beside the old one and renamed over it on
/// a background thread, so a crash never leaves half a file and the frame never waits on disk.
/// A file that cannot be read is moved aside with a warning and the defaults are used.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Log _log;
    private readonly Lock _writeGate = new();
    private PreferenceFile _values;
    private Task _lastWrite = Task.CompletedTask;

    public PreferenceStore(string filePath, Log log)
    {
        FilePath = filePath;
        _log = log;
        _values = Read();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _values.Ints[key] = value;

    public void SetFloat(string key, float value) => _values.Floats[key] = value;

    public void SetString(string key, string value) => _values.Strings[key] = value;

    public bool HasKey(string key) =>
        _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _values.Ints.Remove(key);
        _values.Floats.Remove(key);
        _values.Strings.Remove(key);
    }

    public void DeleteAll() => _values = new PreferenceFile();

    /// <summary>Writes the current values to disk in the background.</summary>
    public void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(_values, PreferenceJsonContext.Default.PreferenceFile);
        lock (_writeGate)
            _lastWrite = _lastWrite.ContinueWith(_ => Write(bytes), TaskScheduler.Default);
    }

    /// <summary>Waits until every save asked for so far is on disk.</summary>
    public void Flush()
    {
        Task last;
        lock (_writeGate)
            last = _lastWrite;
        last.Wait();
    }

    public void Dispose() => Flush();

    private void Write(byte[] bytes)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saving preferences to {FilePath} failed; the previous file is kept: {exception.Message}");
        }
    }

    private PreferenceFile Read()
    {
        if (!File.Exists(FilePath))
            return new PreferenceFile();
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PreferenceJsonContext.Default.PreferenceFile)
                ?? throw new JsonException("the file holds null");
            loaded.Ints ??= [];
            loaded.Floats ??= [];
            loaded.Strings ??= [];
            return loaded;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                _log.Warning($"Preferences file {FilePath} could not be read ({exception.Message}); moved it to {aside} and started from defaults.");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Preferences file {FilePath} could not be read ({exception.Message}) nor moved aside ({moveFailure.Message}); using defaults.");
            }
            return new PreferenceFile();
        }
    }
}
