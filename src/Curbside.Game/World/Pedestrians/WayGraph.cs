using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Pedestrians;

/// <summary>The parent of the way nodes: gathers them and the spawn nodes among them on first use.</summary>
public sealed class WayGraph : Component
{
    private readonly List<WayNode> _nodes = [];
    private readonly List<WayNode> _spawns = [];
    private bool _isInit;

    public IReadOnlyList<WayNode> Nodes
    {
        get
        {
            Init();
            return _nodes;
        }
    }

    /// <summary>A uniformly random spawn node; none when the graph has no spawns.</summary>
    public WayNode? GetRandomSpawn()
    {
        Init();
        return _spawns.Count == 0 ? null : _spawns[Random.Range(0, _spawns.Count)];
    }

    /// <summary>Fills <paramref name="into"/> with the spawn nodes strictly nearer <paramref name="point"/> than <paramref name="radius"/>.</summary>
    public void SpawnsNear(Vector3 point, float radius, List<WayNode> into)
    {
        Init();
        into.Clear();
        foreach (var node in _spawns)
        {
            if (CrowdRing.IsInside(node.Position, point, radius))
                into.Add(node);
        }
    }

    private void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        _nodes.AddRange(GetComponentsInChildren<WayNode>());
        _spawns.AddRange(_nodes.Where(node => node.IsSpawn));
    }
}
