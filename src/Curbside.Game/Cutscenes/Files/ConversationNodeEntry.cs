/*
 * Carries one conversation node from JSON; nullable fields let ConversationReader report a missing
 * id, speaker or line itself.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class ConversationNodeEntry
{
    public string? Id { get; set; }
    public string? Speaker { get; set; }
    public string? Line { get; set; }
    public string? Voice { get; set; }
    public List<ConversationAnswerEntry?>? Answers { get; set; }
    public string? Next { get; set; }
    public List<VariableChangeEntry?>? Set { get; set; }
}
