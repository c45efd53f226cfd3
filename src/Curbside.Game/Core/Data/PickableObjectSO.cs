namespace Curbside.Game.Core.Data;

/// <summary>A kind of object the walking player can hold.</summary>
/// <param name="DropTemplate">Template created in the world when the held object is thrown; null when it cannot be.</param>
public sealed record PickableObjectSO(string Id, string? DropTemplate) : IContentRecord
{
    public bool CanBeDropped => DropTemplate != null;
}
