namespace Curbside.Platform.Dialogue;

/// <summary>An answer the player can give: the key of its text, the node it leads to (none ends the conversation) and when it is offered.</summary>
public sealed record ConversationAnswer(string Text, string? Next)
{
    /// <summary>Offered only while this holds; always when none.</summary>
    public ConversationCondition? Condition { get; init; }
}
