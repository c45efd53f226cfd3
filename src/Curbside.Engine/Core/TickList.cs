namespace Curbside.Engine.Core;

/// <summary>
/// Components that take one loop step, in the order they were added. Removal leaves a hole that is
/// closed after the frame, so a step may add or remove components while the list is walked.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        var index = _items.IndexOf(component);
        if (index < 0)
            return;
        _items[index] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
            return;
        _items.RemoveAll(static c => c == null);
        _holes = 0;
    }
}
