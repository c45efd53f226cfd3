/*
 * Checks that the shipped cutscene files load and that a single wrong field stops the load with an
 * error naming the file and the field. The good case reads the real content folder. The faulty
 * cases work on a temporary copy made by the constructor, change one value in it and load from
 * there, after which Dispose removes the copy.
 */
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class CutsceneContentTests : IDisposable
{
    /// <summary>
    /// The text names that dialogue lines may refer to, read from the real localisation file. Being
    /// static, the set is built once and shared by the test cases.
    /// </summary>
    private static readonly HashSet<string> TextKeys =
    [
        .. System.Text.Json.JsonDocument.Parse(File.ReadAllText(ContentPaths.Resolve("LocalizationData.json")))
            .RootElement.GetProperty("LocalizationItems").EnumerateArray().Select(item => item.GetProperty("Name").GetString()!),
    ];

    private static readonly ContentTable<CharacterSO> Characters = ContentLoader.Load(ContentPaths.Root).Characters;

    /// <summary>
    /// xUnit creates a new instance of the class per test case, so the GUID gives each case its own
    /// copy and one case's damage cannot reach another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-cutscene-tests", Guid.NewGuid().ToString("N"));

    public CutsceneContentTests()
    {
        var source = ContentPaths.Resolve(CutsceneContent.Folder);
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the source is kept, so files in subfolders such as timelines
            // land where the loader looks for them. File.Copy does not create folders, hence the
            // step below.
            var copy = Path.Combine(_folder, CutsceneContent.Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_cutscenes_load_with_their_voices_and_lines_resolved()
    {
        var content = CutsceneContent.Load(ContentPaths.Root, TextKeys, Characters);

        var street = content.Dialogues.Find("street-meeting")!;
        Assert.Equal(3, street.LinesCount);
        // Same, not Equal: the line must point to the very voice object in the table, which shows
        // that the name was resolved.
        Assert.Same(content.Voices.Find("tomas"), street.Lines[1].Voice);
        Assert.Contains("street-meeting", content.Timelines.Keys);
    }

    /// <summary>
    /// A row gives the file, a dotted path to the field, the raw JSON to put there and the field
    /// name expected in the error, which writes indexes in brackets. Strings therefore carry their
    /// own quotes. Line index 3 is one past the end, as the three lines of street-meeting have
    /// indexes 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("dialogues.json", "0.lines.1.voice", "\"ghost\"", "[0].lines[1].voice")]
    [InlineData("dialogues.json", "0.lines.0.lineText", "\"Dlg_Nowhere\"", "[0].lines[0].lineText")]
    [InlineData("dialogues.json", "0.lines.2.actorName", null, "[0].lines[2].actorName")]
    [InlineData("voices.json", "1.pitch", "5000", "[1].pitch")]
    [InlineData("timelines/street-meeting.json", "tracks.0.clips.0.kind", "\"sparkle\"", "tracks[0].clips[0].kind")]
    [InlineData("timelines/street-meeting.json", "tracks.5.dialogue", "\"elsewhere\"", "tracks[5].dialogue")]
    [InlineData("timelines/street-meeting.json", "tracks.5.clips.2.lineIndex", "3", "tracks[5].clips[2].lineIndex")]
    [InlineData("timelines/street-meeting.json", "tracks.2.clips.1.lookAt", "\"ghost\"", "tracks[2].clips[1].lookAt")]
    [InlineData("timelines/street-meeting.json", "tracks.0.clips.1.startAlpha", null, "tracks[0].clips[1].startAlpha")]
    public void A_faulty_field_stops_the_load_naming_its_file_and_field(string file, string path, string? value, string field)
    {
        var fullPath = Path.Combine(_folder, CutsceneContent.Folder, file);
        JsonFileEdit.Apply(fullPath, path, value);

        var failure = Assert.Throws<ContentException>(() => CutsceneContent.Load(_folder, TextKeys, Characters));

        // The full path must match, so the error has to point into the temporary copy that was
        // edited.
        Assert.Equal(fullPath, failure.File);
        Assert.Equal(field, failure.Field);
    }
}
