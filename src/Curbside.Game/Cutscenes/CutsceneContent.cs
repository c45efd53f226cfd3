using Curbside.Engine.Timeline;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes.Clips;
using Curbside.Game.Cutscenes.Files;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// The voices, dialogues, conversations and timelines of the content folder's cutscenes/ subfolder, checked at
/// start-up: an unknown voice, a text key missing from the localisation table, an unknown clip
/// kind or a broken reference stops the load with a <see cref="ContentException"/> naming the file and field.
/// </summary>
public sealed class CutsceneContent
{
    public const string Folder = "cutscenes";
    public const string TimelinesFolder = "timelines";

    public required ContentTable<VoiceProfile> Voices { get; init; }

    public required ContentTable<DialogueData> Dialogues { get; init; }

    public required ContentTable<ConversationInfo> Conversations { get; init; }

    /// <summary>Timelines by file name without its extension.</summary>
    public required IReadOnlyDictionary<string, TimelineAsset> Timelines { get; init; }

    /// <param name="textKeys">The keys of the localisation table; every line must name two of them.</param>
    /// <param name="characters">The speaking characters a conversation may belong to.</param>
    public static CutsceneContent Load(string contentFolder, IReadOnlySet<string> textKeys, ContentTable<CharacterSO> characters)
    {
        var folder = Path.Combine(contentFolder, Folder);
        var json = CutsceneJsonContext.Default;
        var voices = ContentLoader.Table(folder, "voices.json", json.ListVoiceEntry, (e, c) => new VoiceProfile(
            c.Text(e.Id, "id"),
            c.Decimal(e.Pitch, "pitch", 40f, 600f),
            c.Decimal(e.Timbre, "timbre", 0.5f, 2f),
            c.Decimal(e.SyllableRate, "syllableRate", 1f, 15f),
            c.Decimal(e.Breath, "breath", 0f, 1f)));
        var dialogues = ContentLoader.Table(folder, "dialogues.json", json.ListDialogueEntry, (e, c) =>
        {
            var lines = c.List(e.Lines, "lines", 1);
            return new DialogueData(c.Text(e.Id, "id"), [.. lines.Select((line, i) => Line(line, c.Nested("lines", i), voices, textKeys))]);
        });
        var conversations = new ConversationReader(textKeys, voices, characters);
        return new CutsceneContent
        {
            Voices = voices,
            Dialogues = dialogues,
            Conversations = ContentLoader.Table(folder, "conversations.json", json.ListConversationEntry, conversations.Read),
            Timelines = LoadTimelines(Path.Combine(folder, TimelinesFolder), GameTimelineKinds.Create(dialogues)),
        };
    }

    private static DialogueLineData Line(DialogueLineEntry entry, EntryCheck c, ContentTable<VoiceProfile> voices, IReadOnlySet<string> textKeys) =>
        new(TextKey(entry.ActorName, "actorName", c, textKeys), TextKey(entry.LineText, "lineText", c, textKeys),
            // A voiced line lasts as long as its voice; only a silent one needs a delay.
            entry.Voice != null && entry.Delay == null ? 0f : c.Decimal(entry.Delay, "delay", 0.1f, 600f))
        {
            Voice = entry.Voice == null ? null : c.Reference(entry.Voice, "voice", voices, "voice"),
        };

    internal static string TextKey(string? key, string field, EntryCheck c, IReadOnlySet<string> textKeys)
    {
        var name = c.Text(key, field);
        return textKeys.Contains(name) ? name : throw c.Fail(field, $"names \"{name}\", which the localisation table does not have.");
    }

    private static Dictionary<string, TimelineAsset> LoadTimelines(string folder, TimelineKinds kinds)
    {
        var timelines = new Dictionary<string, TimelineAsset>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return timelines;
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                var timeline = TimelineReader.Load(file, kinds);
                timelines.Add(timeline.Name, timeline);
            }
            catch (TimelineFormatException problem)
            {
                throw new ContentException(problem.File, problem.Field, problem.Problem);
            }
        }
        return timelines;
    }
}
