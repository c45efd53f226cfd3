/*
 * Puts the tutorial and task hints on a crowded HUD at a given window size and gathers layout
 * problems instead of stopping at the first. For each language it walks both key lists, shows a
 * pair of hints, runs a frame and lets Check compare the laid out text with its box. Afterwards
 * the hint boxes are compared with the screen edges, the other HUD images and one another. The
 * keys are read from the game's content, so hints added there are covered without a change here.
 */
using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Engine.UI;
using Curbside.Game.Content.Tutorial;
using Curbside.Game.Localisation;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Tests.UI;

/// <summary>Every hint of the tutorial and the story, in every language, fits its box and covers no HUD button, at every window shape.</summary>
public sealed class HintLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_hint_in_every_language_fits_its_box_and_covers_nothing_else_on_the_hud(int width, int height)
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        taxi.City.Game.Runtime.Input.SetScreenSize(width, height);
        var hud = taxi.Hud;
        // The fullest top of the HUD: driving in the tutorial, the showroom button up and a ride to cancel.
        hud.ShowroomButton!.SceneObject.SetActive(true);
        hud.CancelTaxiOrderButton!.SceneObject.SetActive(true);
        var skip = taxi.City.Scene.FindByName(TutorialBuilder.SkipButtonName)!;
        skip.SetActive(true);
        var tutorialKeys = TutorialHintKeys();
        var taskKeys = StoryHintKeys();
        var preferences = taxi.City.Game.Runtime.Preferences;
        var problems = new List<string>();
        foreach (var language in LocalizationManager.LanguageList)
        {
            preferences.SetInt("IsLanguageSelected", 1);
            preferences.SetInt("Language", (int)language);
            // Runs to the longer list and wraps the shorter one, so every key is shown at least
            // once per language. With 5 tutorial keys and 8 task keys, i = 6 pairs tutorial key 1
            // with task key 6. Both lists need at least one key for the remainder to work.
            for (var i = 0; i < Math.Max(tutorialKeys.Count, taskKeys.Count); i++)
            {
                var (tutorialKey, taskKey) = (tutorialKeys[i % tutorialKeys.Count], taskKeys[i % taskKeys.Count]);
                hud.TutorialHintText!.Show(LocalizationManager.GetText(tutorialKey));
                hud.TaskHintBlock!.Show(LocalizationManager.GetText(taskKey));
                // The frame lets the new texts be laid out before they are measured.
                taxi.RunFrames(1);
                Check(problems, $"{language} {tutorialKey}", hud.TutorialHintText.Text!);
                Check(problems, $"{language} {taskKey}", hud.TaskHintBlock.Text!);
            }
        }
        // Boxes are compared only once, after the languages, because Check has already held each
        // text to its box; a box that is clear keeps its texts clear.
        var hints = new[] { hud.TutorialHintText!.SceneObject, hud.TaskHintBlock!.SceneObject, skip };
        var screen = hud.TaskHintBlock.Text!.Rect.Canvas!.Bounds;
        // Parts of the hints themselves are left out, as they lie over their own box by design,
        // and so are the world markers, which follow places in the world and not a fixed spot on
        // the HUD.
        var others = hud.GetComponentsInChildren<UiImage>().Select(image => image.Rect)
            .Where(rect => rect.SceneObject.ActiveInHierarchy && !hints.Any(hint => Under(rect.SceneObject, hint)) && !Under(rect.SceneObject, hud.MarkersController!.SceneObject))
            .ToList();
        foreach (var hint in hints)
        {
            var box = hint.GetComponent<UiRect>()!.Bounds;
            if (!(box.X >= screen.X && box.Right <= screen.Right && box.Y >= screen.Y && box.Bottom <= screen.Bottom))
                problems.Add($"{hint.Name} {box} runs off {screen}");
            foreach (var other in others.Concat(hints.Where(h => h != hint).Select(h => h.GetComponent<UiRect>()!)))
                if (box.Intersect(other.Bounds) is { Width: > 0f, Height: > 0f })
                    problems.Add($"{hint.Name} {box} lies over {other.Name} {other.Bounds}");
        }
        Assert.True(problems.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", problems.Distinct().Take(30)));
    }

    private static void Check(List<string> problems, string what, UiText text)
    {
        var laid = text.Layout.Size;
        var room = text.Rect.Bounds.Size;
        // Half a unit of slack keeps rounding in the layout from counting as an overflow.
        if (laid.X > room.X + 0.5f || laid.Y > room.Y + 0.5f)
            problems.Add($"{what}: the text needs {laid}, its box holds {room}");
    }

    private static List<string> TutorialHintKeys()
    {
        // Each step must carry a "hint" property; GetProperty throws when one is missing, which
        // fails the test instead of skipping the step.
        using var file = JsonDocument.Parse(File.ReadAllText(ContentPaths.Resolve("city/tutorial.json")));
        return [.. file.RootElement.GetProperty("steps").EnumerateArray().Select(step => step.GetProperty("hint").GetString()!)];
    }

    /// <summary>What the story, the street quests and the jobs write on the task hint line.</summary>
    private static List<string> StoryHintKeys()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(ContentPaths.Resolve("LocalizationData.json")));
        return [.. table.RootElement.GetProperty("LocalizationItems").EnumerateArray().Select(item => item.GetProperty("Name").GetString()!)
            .Where(name => name.StartsWith("Hint_", StringComparison.Ordinal))];
    }

    /// <summary>
    /// Climbs the parents starting with the item itself, so an object counts as under itself. A
    /// null item, or a climb past the root, gives false.
    /// </summary>
    private static bool Under(SceneObject? item, SceneObject holder)
    {
        for (; item != null; item = item.Parent)
            if (item == holder)
                return true;
        return false;
    }
}
