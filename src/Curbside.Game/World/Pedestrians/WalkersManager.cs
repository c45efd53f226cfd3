using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// The parent of the City's pedestrians: a few seconds after the scene starts it places every
/// active one on a random spawn node of the way graph. Switching this object off hides and pauses
/// the whole crowd; switching it on again lets it walk on from where it was.
/// </summary>
public sealed class WalkersManager : Component
{
    public const float InitializationDelay = 3f;

    private Walker[] _walkers = [];

    public WayGraph? WayGraph { get; set; }

    public IReadOnlyList<Walker> Walkers => _walkers;

    public void SpawnWalkers()
    {
        foreach (var walker in _walkers)
            Place(walker);
    }

    public void OnWalkerDown(Walker walker) => Place(walker);

    protected override void OnFirstFrame() => StartRoutine(StartCrowd());

    private IEnumerator StartCrowd()
    {
        yield return Wait.Seconds(InitializationDelay);
        _walkers = [.. GetComponentsInChildren<Walker>()];
        SpawnWalkers();
    }

    private void Place(Walker walker)
    {
        if (WayGraph?.GetRandomSpawn() is { } node)
            walker.Respawn(this, node);
        else
            Log.Warning("The way graph has no spawn nodes; the pedestrians stand where they are.");
    }
}
