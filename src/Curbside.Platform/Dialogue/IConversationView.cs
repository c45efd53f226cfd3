namespace Curbside.Platform.Dialogue;

/// <summary>The window that shows a conversation: the node's line and a button for each answer offered; it calls the runner back with the player's pick.</summary>
public interface IConversationView
{
    void Show(ConversationRunner runner, ConversationNode node, IReadOnlyList<ConversationAnswer> answers);

    void Hide();
}
