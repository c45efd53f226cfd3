using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// The parent of the City's pedestrians: a few seconds after the scene starts it places every
/// active one on the way graph. With a <see cref="Viewer"/> the crowd lives round the player's
/// eye (<see cref="CrowdRing"/>): the ring is filled first and the rest walk anywhere; those that
/// fall behind it are placed again ahead, out of sight, so the streets near the player stay busy
/// while the pedestrians stay one fixed set, none switched off or made anew. Switching this
/// object off hides and pauses the whole crowd; switching it on again lets it walk on from where
/// it was.
/// </summary>
public sealed class WalkersManager : Component
{
    public const float InitializationDelay = 3f;

    /// <summary>Tries at a free place at one round (and per pedestrian at the start).</summary>
    private const int PlaceTries = 32;

    /// <summary>Metres the eye moves before the spawn nodes near it are gathered again.</summary>
    private const float RefreshDistance = 20f;

    /// <summary>Metres a spawn node may lie past the ring and still have part of its way in it: the longest step of the graph.</summary>
    private const float WayReach = 35f;

    /// <summary>Metres above the pavement the eye must not see for a pedestrian to be placed there: its head.</summary>
    private const float HeadHeight = 1.6f;

    private readonly List<WayNode> _near = [];
    private Walker[] _walkers = [];
    private Vector3 _nearAround = new(float.MaxValue);
    private int _wanted;
    private int _nextOutside;
    private float _upkeepIn;
    private bool _started;

    public WayGraph? WayGraph { get; set; }

    /// <summary>The eye the crowd is kept round; without one the pedestrians go anywhere on the graph and stay there.</summary>
    public ITrafficViewer? Viewer { get; set; }

    /// <summary>Seconds between two rounds of placing the pedestrians that fell behind.</summary>
    public float UpkeepSeconds { get; set; } = 0.5f;

    public IReadOnlyList<Walker> Walkers => _walkers;

    /// <summary>How many pedestrians the ring round the eye holds where it is now: all of them without a viewer.</summary>
    public int Wanted => Viewer == null ? _walkers.Length : _wanted;

    /// <summary>Pedestrians inside the ring at the last round.</summary>
    public int InRing { get; private set; }

    /// <summary>Places every pedestrian: with a viewer, as many as the ring holds in it and the rest anywhere on the graph.</summary>
    public void SpawnWalkers()
    {
        var focus = Viewer?.Focus ?? Vector3.Zero;
        if (Viewer != null)
            Refresh(focus);
        InRing = 0;
        foreach (var walker in _walkers)
        {
            // The crowd's start: in sight or not, the streets fill at once.
            if (Viewer != null && InRing < _wanted && TryPlace(walker, focus, outOfSight: false, PlaceTries))
                InRing++;
            else
                Place(walker);
        }
    }

    /// <summary>Places the pedestrian again: with a viewer, in the ring out of sight when there is room there now.</summary>
    public void OnWalkerDown(Walker walker)
    {
        if (Viewer is not { } viewer || !TryPlace(walker, viewer.Focus, outOfSight: true, PlaceTries))
            Place(walker);
    }

    protected override void OnFirstFrame() => StartRoutine(StartCrowd());

    protected override void OnFrame()
    {
        if (!_started || Viewer is not { } viewer)
            return;
        _upkeepIn -= Clock.DeltaTime;
        if (_upkeepIn > 0f)
            return;
        _upkeepIn = UpkeepSeconds;
        Upkeep(viewer.Focus);
    }

    private IEnumerator StartCrowd()
    {
        yield return Wait.Seconds(InitializationDelay);
        _walkers = [.. GetComponentsInChildren<Walker>()];
        SpawnWalkers();
        _started = true;
        _upkeepIn = UpkeepSeconds;
    }

    /// <summary>Counts the pedestrians in the ring and, while it holds more, places those behind it, taking them in turn.</summary>
    private void Upkeep(Vector3 focus)
    {
        if (!CrowdRing.IsInside(focus, _nearAround, RefreshDistance))
            Refresh(focus);
        var inRing = 0;
        foreach (var walker in _walkers)
        {
            if (!CrowdRing.ShouldRecycle(walker.Transform.Position, focus))
                inRing++;
        }
        var tries = PlaceTries;
        for (var looked = 0; looked < _walkers.Length && inRing < _wanted && tries > 0; looked++)
        {
            _nextOutside = (_nextOutside + 1) % _walkers.Length;
            var walker = _walkers[_nextOutside];
            if (!CrowdRing.ShouldRecycle(walker.Transform.Position, focus))
                continue;
            tries--;
            if (TryPlace(walker, focus, outOfSight: true, 1))
                inRing++;
        }
        InRing = inRing;
    }

    /// <summary>Gathers the spawn nodes whose ways may reach into the ring, and how many pedestrians it holds.</summary>
    private void Refresh(Vector3 focus)
    {
        _nearAround = focus;
        WayGraph?.SpawnsNear(focus, CrowdRing.SpawnRadius + WayReach, _near);
        var inRing = 0;
        foreach (var node in _near)
        {
            if (CrowdRing.IsInside(node.Position, focus, CrowdRing.SpawnRadius))
                inRing++;
        }
        _wanted = CrowdRing.Wanted(inRing, _walkers.Length);
    }

    /// <summary>Puts the pedestrian somewhere on the way on from a spawn node near the eye, in the ring and, if asked, out of its sight.</summary>
    private bool TryPlace(Walker walker, Vector3 focus, bool outOfSight, int tries)
    {
        if (_near.Count == 0)
            return false;
        var random = Random;
        for (var i = 0; i < tries; i++)
        {
            var from = _near[random.Range(0, _near.Count)];
            var to = from.GetNextNode(from.Id);
            var along = random.Range(0f, 1f);
            var point = to == null ? from.Position : Vector3.Lerp(from.Position, to.Position, along);
            if (!CrowdRing.CanSpawnAt(point, focus) || outOfSight && Viewer!.CanSee(point + Vector3.UnitY * HeadHeight))
                continue;
            walker.PlaceOnWay(this, from, to, along);
            return true;
        }
        return false;
    }

    private void Place(Walker walker)
    {
        if (WayGraph?.GetRandomSpawn() is { } node)
            walker.Respawn(this, node);
        else
            Log.Warning("The way graph has no spawn nodes; the pedestrians stand where they are.");
    }
}
