namespace Curbside.Engine.Core;

/// <summary>
/// Reusable copies of lists to walk while the steps they call may change the originals.
/// Switching an object tree on or off copies the components and children of every object in
/// it, and new arrays each time were garbage on every car the traffic parked or brought back.
/// Copies are handed out and given back in stack order; a step that switches another tree from
/// inside the walk takes the next copy.
/// </summary>
internal sealed class ListCopies<T>
{
    private readonly List<List<T>> _copies = [];
    private int _inUse;

    public Copy Take(List<T> source)
    {
        if (_inUse == _copies.Count)
            _copies.Add([]);
        var copy = _copies[_inUse++];
        copy.AddRange(source);
        return new Copy(this, copy);
    }

    private void Give(List<T> copy)
    {
        // Cleared, so no copy keeps a destroyed object alive.
        copy.Clear();
        _inUse--;
    }

    /// <summary>One copy in use; disposing gives it back.</summary>
    public readonly ref struct Copy(ListCopies<T> owner, List<T> items)
    {
        public List<T> Items { get; } = items;

        public void Dispose() => owner.Give(Items);
    }
}
