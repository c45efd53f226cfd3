using Curbside.Engine.Storage;

namespace Curbside.Game.Story;

/// <summary>
/// A "done" mark in the preference store: 1 means done, anything else (or nothing) means not yet.
/// Setting it saves at once, so a finished quest or tutorial survives a crash right after.
/// </summary>
public static class SavedFlag
{
    public const int DoneValue = 1;

    public static bool IsSet(PreferenceStore store, string key) => store.GetInt(key, 0) == DoneValue;

    public static void Set(PreferenceStore store, string key, bool done)
    {
        store.SetInt(key, done ? DoneValue : 0);
        store.Save();
    }
}
