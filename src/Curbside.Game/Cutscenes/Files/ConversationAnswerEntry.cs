/*
 * Carries one answer from JSON; ConversationReader requires only its text.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class ConversationAnswerEntry
{
    public string? Text { get; set; }
    public string? Next { get; set; }
    public ConversationConditionEntry? Condition { get; set; }
}
