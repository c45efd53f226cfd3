namespace Curbside.Game.Core.Data;

/// <summary>A speaking character, matched against the interface's portrait models.</summary>
public sealed record CharacterSO(string Id) : IContentRecord;
