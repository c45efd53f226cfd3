namespace Curbside.Game.Core.Data;

/// <summary>A delivery quest; its id is the suffix of its completion key.</summary>
public sealed record QuestSO(string Id, int MoneyReward) : IContentRecord;
