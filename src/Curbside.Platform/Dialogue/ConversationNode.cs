namespace Curbside.Platform.Dialogue;

/// <summary>
/// One step of a conversation: who speaks (a text key, and an optional voice name for the view)
/// and the key of what they say, the variable changes made as it is reached, and what follows:
/// the answers the player can pick, else the node <see cref="Next"/> goes on to, else the end.
/// </summary>
public sealed record ConversationNode(string Id, string Speaker, string Line)
{
    public string? Voice { get; init; }

    public IReadOnlyList<ConversationAnswer> Answers { get; init; } = [];

    public string? Next { get; init; }

    public IReadOnlyList<VariableChange> Changes { get; init; } = [];
}
