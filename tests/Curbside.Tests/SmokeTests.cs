/*
 * Runs the built game as a separate process through GameProcess and judges it from outside: by
 * exit code, printed errors, the screenshot and the saved preferences. Code 0 is a clean end, 2 a
 * refused command line, scene or stage, and 1 a failure to start. Runs that need a data folder are
 * pointed at the test's own temporary one, which Dispose removes.
 */
using System.Text.Json;

namespace Curbside.Tests;

public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder name of its own and no
    /// save carries over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-smoke", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_window_draws_the_first_scene_and_saves_a_screenshot()
    {
        var shot = Path.Combine(_folder, "shot.png");

        var run = GameProcess.RunInWindow("--screenshot", shot, "--frames", "60", "--data-dir", _folder);

        // True with a message is used instead of Equal so that a failure shows what the game
        // printed.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Sampling every 8th pixel gives 160 x 90 = 14400 points. A blank or single-colour window
        // yields far fewer than 32 colours.
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8)
                colours.Add(image[x, y]);
        Assert.True(colours.Count >= 32, $"the screenshot has only {colours.Count} colours; the scene did not draw");
        // One point near the top and one near the bottom of the same column must differ, so the
        // picture varies from top to bottom.
        Assert.NotEqual(image[640, 10], image[640, 700]);
    }

    [Fact]
    public void A_headless_run_plays_its_frames_and_ends_cleanly()
    {
        var run = GameProcess.RunHeadless("--headless", "--frames", "600", "--data-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("[error]", run.Errors);
    }

    [Theory]
    [InlineData("--no-such-option", "Unknown option '--no-such-option'")]
    [InlineData("--scene", "--scene needs a value")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(string arg, string message)
    {
        var run = GameProcess.RunHeadless(arg);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        // The error must be a single line, which rules out a stack trace or a usage text after it.
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2_and_names_the_scenes()
    {
        var run = GameProcess.RunHeadless("--headless", "--scene", "Atlantis", "--data-dir", _folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("'Atlantis'", run.Errors);
        Assert.Contains("TestYard", run.Errors);
    }

    [Fact]
    public void A_start_at_a_story_stage_saves_that_stage_with_the_quests_before_it_done_and_an_unknown_one_is_refused()
    {
        // Both runs share the folder. The refused one must also list the valid stages, which the
        // check for another stage's name shows.
        var unknown = GameProcess.RunHeadless("--headless", "--start-stage", "quest_Moon", "--data-dir", _folder);
        Assert.Equal(2, unknown.ExitCode);
        Assert.Contains("'quest_Moon'", unknown.Errors);
        Assert.Contains("'quest_Spare parts'", unknown.Errors);

        var run = GameProcess.RunHeadless("--headless", "--frames", "30", "--start-stage", "quest_KabanWork", "--data-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "preferences.json")));
        // The save is read after the process has ended. The stage is stored under strings, the
        // finished earlier quest as 1 under ints.
        Assert.Equal("quest_KabanWork", saved.RootElement.GetProperty("strings").GetProperty("StageId").GetString());
        Assert.Equal(1, saved.RootElement.GetProperty("ints").GetProperty("IsQuestComplete_v2_kaban-meet").GetInt32());
        Assert.DoesNotContain("[error]", run.Errors);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_as_the_data_folder()
    {
        Directory.CreateDirectory(_folder);
        // A folder cannot be created beneath a regular file, so this path fails without depending
        // on permissions.
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var dataFolder = Path.Combine(blocker, "data");

        var run = GameProcess.RunHeadless("--headless", "--frames", "5", "--data-dir", dataFolder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"curbside: the game could not start: the data folder {dataFolder} cannot be created (", run.Errors);
    }

    [Fact]
    public void Without_a_display_the_window_run_fails_with_code_1_and_points_to_headless()
    {
        // Leaving out --headless asks for a window, while the child process has its display
        // variables removed.
        var run = GameProcess.RunWithoutDisplay("--frames", "5", "--data-dir", _folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("--headless", run.Errors);
    }

    /// <summary>
    /// xUnit calls this after each test case. Only a missing folder is tolerated; another deletion
    /// error fails the test.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // The run never made its folder.
        }
    }
}
