namespace Curbside.Game.Core.Data;

/// <summary>The records of one content file in authored order, looked up by ordinal id.</summary>
public sealed class ContentTable<T> where T : IContentRecord
{
    private readonly Dictionary<string, T> _byId = new(StringComparer.Ordinal);

    internal ContentTable(string file, IReadOnlyList<T> records)
    {
        All = records;
        for (var i = 0; i < records.Count; i++)
            if (!_byId.TryAdd(records[i].Id, records[i]))
                throw new ContentException(file, $"[{i}].id", $"the id \"{records[i].Id}\" is used twice.");
    }

    public IReadOnlyList<T> All { get; }

    public T? Find(string id) => _byId.GetValueOrDefault(id);
}
