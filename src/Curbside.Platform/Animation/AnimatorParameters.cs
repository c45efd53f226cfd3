namespace Curbside.Platform.Animation;

/// <summary>
/// The bool parameters and triggers of an animation state machine, addressed by an id hashed
/// from the name. A trigger stays set until the machine takes it.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<int, bool> _bools = [];
    private readonly HashSet<int> _triggers = [];

    /// <summary>The id of a parameter name: the same name always gives the same id.</summary>
    public static int ToId(string name)
    {
        // FNV-1a: stable across runs, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var letter in name)
        {
            hash ^= letter;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    public void SetBool(int id, bool value) => _bools[id] = value;

    public bool GetBool(int id) => _bools.TryGetValue(id, out var value) && value;

    public void SetTrigger(int id) => _triggers.Add(id);

    /// <summary>True once for a set trigger, which is cleared by taking it.</summary>
    public bool TakeTrigger(int id) => _triggers.Remove(id);
}
