namespace Curbside.Game.Core.Data;

/// <summary>A tutorial step; its id is the suffix of the tutorial completion key.</summary>
public sealed record TutorialStepSO(string Id) : IContentRecord;
