/*
 * Carries an answer's condition; ConversationReader checks all three fields.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class ConversationConditionEntry
{
    public string? Variable { get; set; }
    public string? Is { get; set; }
    public int? Value { get; set; }
}
