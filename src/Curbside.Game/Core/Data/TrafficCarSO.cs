using Curbside.Engine.Core;

namespace Curbside.Game.Core.Data;

/// <summary>The look of one traffic car model with its alternative paint materials.</summary>
public sealed record TrafficCarSO(string Id, IReadOnlyList<string> Materials) : IContentRecord
{
    public string GetRandomMaterial(GameRandom random) => random.Pick(Materials);
}
