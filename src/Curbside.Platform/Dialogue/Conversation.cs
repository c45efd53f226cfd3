/*
 * Checks a dialogue graph once, as it is built, so that ConversationRunner can follow node ids
 * from StartNode through Next and answer links without testing each one.
 */
namespace Curbside.Platform.Dialogue;

/// <summary>A branching conversation: its nodes by id and the node it opens with.</summary>
public sealed class Conversation
{
    private readonly Dictionary<string, ConversationNode> _nodes;

    /// <exception cref="ArgumentException">The start node or a node an answer or "next" leads to is missing.</exception>
    public Conversation(string id, string startNode, IReadOnlyList<ConversationNode> nodes)
    {
        // Set before the checks below, because Require puts Id in its message.
        Id = id;
        StartNode = startNode;
        Nodes = nodes;
        _nodes = new Dictionary<string, ConversationNode>(StringComparer.Ordinal);
        foreach (var node in nodes)
            if (!_nodes.TryAdd(node.Id, node))
                throw new ArgumentException($"Conversation {id} has two nodes called \"{node.Id}\".", nameof(nodes));
        Require(startNode, "starts at");
        // Needs the index complete: a link may point to a node later in the list or loop back to
        // an earlier one. Null links are skipped, as they name no node.
        foreach (var node in nodes)
        {
            if (node.Next is { } next)
                Require(next, $"node \"{node.Id}\" goes on to");
            foreach (var answer in node.Answers)
                if (answer.Next is { } target)
                    Require(target, $"an answer of node \"{node.Id}\" leads to");
        }
    }

    public string Id { get; }

    public string StartNode { get; }

    public IReadOnlyList<ConversationNode> Nodes { get; }

    /// <summary>
    /// The match is case-sensitive, and an id that is not in the conversation throws
    /// KeyNotFoundException.
    /// </summary>
    public ConversationNode Node(string id) => _nodes[id];

    private void Require(string id, string what)
    {
        if (!_nodes.ContainsKey(id))
            throw new ArgumentException($"Conversation {Id} {what} \"{id}\", which is not one of its nodes.");
    }
}
