namespace Curbside.Platform.Dialogue;

/// <summary>
/// Runs one conversation at a time through its nodes: each node reached makes its variable
/// changes and is shown with the answers whose conditions hold; picking an answer goes to its
/// node, <see cref="Continue"/> follows a node without answers, and a step to nowhere ends it.
/// Starting another conversation ends the one running.
/// </summary>
public sealed class ConversationRunner(ConversationVariables variables)
{
    private readonly List<ConversationAnswer> _answers = [];

    public event Action<Conversation>? Started;

    public event Action<Conversation>? Ended;

    /// <summary>A node was reached and shown, after its variable changes.</summary>
    public event Action<ConversationNode>? NodeShown;

    public ConversationVariables Variables { get; } = variables;

    public IConversationView? View { get; set; }

    public Conversation? Running { get; private set; }

    public ConversationNode? Current { get; private set; }

    /// <summary>The answers the current node offers now.</summary>
    public IReadOnlyList<ConversationAnswer> Answers => _answers;

    public void Start(Conversation conversation)
    {
        if (Running != null)
            End();
        Running = conversation;
        Started?.Invoke(conversation);
        if (Running == conversation)
            GoTo(conversation.StartNode);
    }

    /// <summary>Picks the offered answer at <paramref name="index"/>; an index outside the offered answers is ignored.</summary>
    public void Choose(int index)
    {
        if (Running == null || index < 0 || index >= _answers.Count)
            return;
        GoTo(_answers[index].Next);
    }

    /// <summary>Goes on from a node that offers no answers.</summary>
    public void Continue()
    {
        if (Running != null && _answers.Count == 0)
            GoTo(Current?.Next);
    }

    public void End()
    {
        if (Running is not { } conversation)
            return;
        Running = null;
        Current = null;
        _answers.Clear();
        View?.Hide();
        Ended?.Invoke(conversation);
    }

    private void GoTo(string? nodeId)
    {
        if (nodeId == null || Running == null)
        {
            End();
            return;
        }
        var node = Running.Node(nodeId);
        Current = node;
        foreach (var change in node.Changes)
            change.Apply(Variables);
        _answers.Clear();
        foreach (var answer in node.Answers)
            if (answer.Condition?.IsMet(Variables) ?? true)
                _answers.Add(answer);
        View?.Show(this, node, _answers);
        NodeShown?.Invoke(node);
    }
}
