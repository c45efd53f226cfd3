using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// A node of the pedestrians' way graph. A walker at it goes on to a random linked node other
/// than the one it came from, so it wanders without turning back except at a dead end. Nodes are
/// told apart by an id drawn on first use.
/// </summary>
public sealed class WayNode : Component
{
    private int _id;
    private bool _isIdSet;

    /// <summary>Pedestrians may be placed here.</summary>
    public bool IsSpawn { get; set; }

    /// <summary>The nodes a pedestrian may walk to from here, in authored order.</summary>
    public List<WayNode> LinkedNodes { get; } = [];

    public Vector3 Position => Transform.Position;

    public int Id
    {
        get
        {
            if (!_isIdSet)
            {
                _id = Random.Range(int.MinValue, int.MaxValue);
                _isIdSet = true;
            }
            return _id;
        }
    }

    /// <summary>
    /// A random linked node whose id is not <paramref name="walkerLastNodeId"/>; the first link
    /// when that is the only way (a dead end sends the walker back); none without links.
    /// </summary>
    public WayNode? GetNextNode(int walkerLastNodeId)
    {
        if (LinkedNodes.Count == 0)
            return null;
        var candidates = 0;
        foreach (var node in LinkedNodes)
        {
            if (node.Id != walkerLastNodeId)
                candidates++;
        }
        if (candidates == 0)
            return LinkedNodes[0];
        var pick = Random.Range(0, candidates);
        foreach (var node in LinkedNodes)
        {
            if (node.Id != walkerLastNodeId && pick-- == 0)
                return node;
        }
        return LinkedNodes[0];
    }

    /// <summary>An authoring aid: every linked node links back here too.</summary>
    public void MakeLinksTwoWay()
    {
        foreach (var node in LinkedNodes)
        {
            if (!node.LinkedNodes.Contains(this))
                node.LinkedNodes.Add(this);
        }
    }
}
