/*
 * Carries one conversation from JSON to ConversationReader, where only the character is optional.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class ConversationEntry
{
    public string? Id { get; set; }
    public string? Character { get; set; }
    public string? Start { get; set; }
    public List<ConversationNodeEntry?>? Nodes { get; set; }
}
