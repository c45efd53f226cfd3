using System.Collections.Immutable;
using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Engine.Storage;

/// <summary>
/// The game's persistent key/value store for ints, floats and strings. Changes live in memory
/// until <see cref="Save"/>; a writer thread then serialises the values, writes them beside the
/// old file and renames them over it, so a crash never leaves half a file and the frame never
/// waits on disk or on a large store's serialisation. A file that cannot be read is moved aside
/// with a warning and the defaults are used.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Log _log;
    private readonly Lock _writeGate = new();
    private PreferenceFile _values;
    private PreferenceFile? _pending;
    private Task _writer = Task.CompletedTask;
    private bool _writing;
    private string? _lastReportedFailure;
    private volatile bool _lastSaveFailed;

    public PreferenceStore(string filePath, Log log)
    {
        FilePath = filePath;
        _log = log;
        _values = Read();
    }

    public string FilePath { get; }

    /// <summary>True while saves fail (a read-only folder, a folder in the file's place); a save that works clears it.</summary>
    public bool LastSaveFailed => _lastSaveFailed;

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.Strings.GetValueOrDefault(key, defaultValue) ?? defaultValue;

    public void SetInt(string key, int value) => _values.Ints = _values.Ints.SetItem(key, value);

    public void SetFloat(string key, float value) => _values.Floats = _values.Floats.SetItem(key, value);

    public void SetString(string key, string value) => _values.Strings = _values.Strings.SetItem(key, value);

    public bool HasKey(string key) =>
        _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _values.Ints = _values.Ints.Remove(key);
        _values.Floats = _values.Floats.Remove(key);
        _values.Strings = _values.Strings.Remove(key);
    }

    public void DeleteAll() => _values = new PreferenceFile();

    /// <summary>
    /// Hands the current values to the writer thread. Saves asked for while one is being written
    /// fold into one: only the newest values are written next.
    /// </summary>
    public void Save()
    {
        var snapshot = _values.Snapshot();
        lock (_writeGate)
        {
            _pending = snapshot;
            if (_writing)
                return;
            _writing = true;
            _writer = Task.Run(WriteAll);
        }
    }

    /// <summary>Waits until every save asked for so far is on disk.</summary>
    public void Flush()
    {
        Task writer;
        lock (_writeGate)
            writer = _writer;
        writer.Wait();
    }

    public void Dispose() => Flush();

    private void WriteAll()
    {
        while (true)
        {
            PreferenceFile next;
            lock (_writeGate)
            {
                if (_pending == null)
                {
                    _writing = false;
                    return;
                }
                next = _pending;
                _pending = null;
            }
            Write(JsonSerializer.SerializeToUtf8Bytes(next, PreferenceJsonContext.Default.PreferenceFile));
        }
    }

    private void Write(byte[] bytes)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
            Directory.CreateDirectory(folder);
            ClearStaleTemporary(temporary);
            if (Directory.Exists(FilePath))
                throw new IOException($"a folder stands where the file {FilePath} should be");
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            FolderSync.Flush(folder);
            if (_lastSaveFailed)
                _log.Info($"Saving preferences to {FilePath} works again.");
            _lastSaveFailed = false;
            _lastReportedFailure = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _lastSaveFailed = true;
            // A save that can never succeed fails on every write; the log says so once per cause.
            if (exception.Message != _lastReportedFailure)
                _log.Error($"Saving preferences to {FilePath} failed; the previous file is kept: {exception.Message}");
            _lastReportedFailure = exception.Message;
        }
    }

    /// <summary>A crash can leave a temporary file, and a stray folder can take its name; both are only ever ours.</summary>
    private void ClearStaleTemporary(string temporary)
    {
        if (Directory.Exists(temporary))
        {
            Directory.Delete(temporary, recursive: true);
            _log.Warning($"Removed the folder {temporary} that stood where the preferences' temporary file is written.");
        }
        else if (File.Exists(temporary))
            File.Delete(temporary);
    }

    private PreferenceFile Read()
    {
        if (!File.Exists(FilePath))
            return new PreferenceFile();
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PreferenceJsonContext.Default.PreferenceFile)
                ?? throw new JsonException("the file holds null");
            loaded.Ints ??= ImmutableDictionary<string, int>.Empty;
            loaded.Floats ??= ImmutableDictionary<string, float>.Empty;
            loaded.Strings ??= ImmutableDictionary<string, string>.Empty;
            return loaded;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside(exception.Message);
            return new PreferenceFile();
        }
    }

    /// <summary>Keeps an unreadable file under a name of its own: an earlier damaged copy is never overwritten.</summary>
    private void MoveAside(string problem)
    {
        var stem = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stem;
        try
        {
            for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
                aside = $"{stem}-{copy}";
            File.Move(FilePath, aside, overwrite: false);
            _log.Warning($"Preferences file {FilePath} could not be read ({problem}); moved it to {aside} and started from defaults.");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file {FilePath} could not be read ({problem}) nor moved aside ({moveFailure.Message}); using defaults.");
        }
    }
}
