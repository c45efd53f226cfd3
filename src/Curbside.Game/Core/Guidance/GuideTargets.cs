using Curbside.Engine.Core;

namespace Curbside.Game.Core.Guidance;

/// <summary>
/// The targets that ask to be led to, each under its layer: the current one is the newest of the
/// highest layer, so a job's target leads while the job runs and the story's task leads again once
/// it ends. A target is named by its scene object; one that has been destroyed drops out.
/// </summary>
public sealed class GuideTargets<T> where T : class
{
    private readonly List<Entry> _entries = [];

    /// <summary>The target to lead to, if any.</summary>
    public T? Current => CurrentEntry?.Value;

    /// <summary>The scene object naming <see cref="Current"/>.</summary>
    public SceneObject? CurrentKey => CurrentEntry?.Key;

    private Entry? CurrentEntry
    {
        get
        {
            // Read every frame by the maps: only a destroyed target costs a new look.
            if (_current is { Key.IsAlive: false })
                Pick();
            return _current;
        }
    }

    private Entry? _current;

    /// <summary>Adds or renews <paramref name="key"/> as the newest target of its layer.</summary>
    public void Set(SceneObject key, GuideLayer layer, T value)
    {
        _entries.RemoveAll(entry => entry.Key == key);
        _entries.Add(new Entry(key, layer, value));
        Pick();
    }

    /// <summary>Takes <paramref name="key"/> away, whether it leads now or waits under another.</summary>
    public void Remove(SceneObject key)
    {
        _entries.RemoveAll(entry => entry.Key == key);
        Pick();
    }

    public bool Contains(SceneObject key) => _entries.Exists(entry => entry.Key == key);

    private void Pick()
    {
        _entries.RemoveAll(entry => !entry.Key.IsAlive);
        _current = null;
        foreach (var entry in _entries)
            if (_current == null || entry.Layer >= _current.Layer)
                _current = entry;
    }

    private sealed record Entry(SceneObject Key, GuideLayer Layer, T Value);
}
