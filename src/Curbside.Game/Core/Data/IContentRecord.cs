namespace Curbside.Game.Core.Data;

/// <summary>A content record other records and the preference store refer to by its id.</summary>
public interface IContentRecord
{
    string Id { get; }
}
