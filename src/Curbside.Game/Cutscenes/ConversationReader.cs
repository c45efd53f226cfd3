/*
 * Builds a conversation from its file entry in two passes over the nodes. Read first gathers the
 * node ids, then converts each node with its answers and variable changes, checking links against
 * those ids. Text keys, voices and the character are looked up in the tables given to the
 * constructor. Each nested entry gets its own EntryCheck, so a failure is reported against the
 * node or answer it lies in.
 */
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes.Files;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// Turns one entry of the conversations file into a conversation: every text key must be in the
/// localisation table, every voice and character known, and every "start", "next" and answer
/// "next" must name a node of the same conversation.
/// </summary>
internal sealed class ConversationReader(IReadOnlySet<string> textKeys, ContentTable<VoiceProfile> voices, ContentTable<CharacterSO> characters)
{
    public ConversationInfo Read(ConversationEntry entry, EntryCheck c)
    {
        var id = c.Text(entry.Id, "id");
        var character = entry.Character == null ? null : c.Reference(entry.Character, "character", characters, "character");
        var nodeEntries = c.List(entry.Nodes, "nodes", 1);
        // Collected before any link is resolved, so a node may lead to one later in the list or
        // back to an earlier one.
        var ids = nodeEntries.Select((node, i) => c.Nested("nodes", i).Text(node.Id, "id")).ToHashSet(StringComparer.Ordinal);
        var start = NodeId(entry.Start, "start", c, ids);
        // ToList converts the nodes here, outside the try, so the catch below deals only with what
        // the constructors reject.
        var nodes = nodeEntries.Select((node, i) => Node(node, c.Nested("nodes", i), ids)).ToList();
        try
        {
            return new ConversationInfo(id, character, new Conversation(id, start, nodes));
        }
        catch (ArgumentException problem)
        {
            // Restates the constructor's complaint as a content failure on "nodes".
            throw c.Fail("nodes", problem.Message);
        }
    }

    private ConversationNode Node(ConversationNodeEntry entry, EntryCheck c, HashSet<string> ids)
    {
        // Left-out answers become an empty list, as do left-out changes below; a left-out voice or
        // next stays null.
        var answers = entry.Answers == null ? [] : c.List(entry.Answers, "answers", 0);
        return new ConversationNode(c.Text(entry.Id, "id"), Key(entry.Speaker, "speaker", c), Key(entry.Line, "line", c))
        {
            Voice = entry.Voice == null ? null : c.Reference(entry.Voice, "voice", voices, "voice").Id,
            Next = entry.Next == null ? null : NodeId(entry.Next, "next", c, ids),
            Answers = [.. answers.Select((answer, i) => Answer(answer, c.Nested("answers", i), ids))],
            Changes = [.. (entry.Set == null ? [] : c.List(entry.Set, "set", 0)).Select((change, i) => Change(change, c.Nested("set", i)))],
        };
    }

    /// <summary>
    /// An answer may omit its next node and its condition; both then stay null.
    /// </summary>
    private ConversationAnswer Answer(ConversationAnswerEntry entry, EntryCheck c, HashSet<string> ids) =>
        new(Key(entry.Text, "text", c), entry.Next == null ? null : NodeId(entry.Next, "next", c, ids))
        {
            Condition = entry.Condition is { } condition
                ? new ConversationCondition(c.Text(condition.Variable, "condition.variable"), c.Choice<Comparison>(condition.Is, "condition.is"), c.Number(condition.Value, "condition.value", int.MinValue))
                : null,
        };

    /// <summary>
    /// A left-out "add" counts as false.
    /// </summary>
    private static VariableChange Change(VariableChangeEntry entry, EntryCheck c) =>
        new(c.Text(entry.Variable, "variable"), c.Number(entry.Value, "value", int.MinValue), entry.Add ?? false);

    private string Key(string? key, string field, EntryCheck c) => CutsceneContent.TextKey(key, field, c, textKeys);

    private static string NodeId(string? id, string field, EntryCheck c, HashSet<string> ids)
    {
        var name = c.Text(id, field);
        // The id set compares ordinally, so "Intro" does not match a node called "intro".
        return ids.Contains(name) ? name : throw c.Fail(field, $"names \"{name}\", which is not a node of this conversation.");
    }
}
