namespace Curbside.Game.Core.Seams;

/// <summary>The seams a game has already warned about finding empty, so each warns once per game.</summary>
internal sealed class EmptySeamWarnings
{
    private readonly HashSet<Type> _warned = [];

    public bool IsFirst(Type seam) => _warned.Add(seam);
}
