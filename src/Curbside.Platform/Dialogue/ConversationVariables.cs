namespace Curbside.Platform.Dialogue;

/// <summary>Whole-number variables shared by the conversations of one scene, by name; unset ones read 0.</summary>
public sealed class ConversationVariables
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int Get(string name) => _values.GetValueOrDefault(name);

    public void Set(string name, int value) => _values[name] = value;
}
