/*
 * Runs the sheet loader against a local HTTP server with one fixed answer and checks the result,
 * the request sent and the table file on disk. The constructor points the static table path at a
 * temporary file holding an empty table, and Dispose restores it. Most tests call
 * SheetLoader.RefreshAsync directly; the last two go through the scene component and the command
 * line, which also require development mode. A failed refresh must leave the table file exactly as
 * it was, and the API key must not show up in messages or logs.
 */
using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

/// <summary>The sheet loader against a local stand-in of the spreadsheet service.</summary>
public sealed class SheetLoaderTests : IDisposable
{
    private const string ApiKey = "k3y-Secret_0123456789";
    private const string OldTable = "{ \"LocalizationItems\": [] }";
    /// <summary>
    /// The space, slash, question mark and hash would each change the URL if sent raw; EscapedPath
    /// holds them as %20, %2F, %3F and %23.
    /// </summary>
    private const string SheetId = "sheet id/with?odd#chars";
    /// <summary>
    /// The range starts at row 2, below the headings, and A to J are the ten cells of a TextItem.
    /// </summary>
    private const string EscapedPath = "/v4/spreadsheets/sheet%20id%2Fwith%3Fodd%23chars/values/A2:J";

    private static readonly string FullRow = """["Menu_Play","Play","Играть","Jouer","Spielen","Jugar","العب","Jogar","Main","Oyna"]""";
    /// <summary>
    /// Nine cells, with the Turkish one missing at the end.
    /// </summary>
    private static readonly string NoTurkishRow = """["Menu_Quit","Quit","Выход","Quitter","Beenden","Salir","خروج","Sair","Keluar"]""";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the real path before it is
    /// replaced.
    /// </summary>
    private readonly string _realTablePath = LocalizationManager.TablePath;

    public SheetLoaderTests()
    {
        Directory.CreateDirectory(_folder);
        LocalizationManager.TablePath = Path.Combine(_folder, "LocalizationData.json");
        File.WriteAllText(LocalizationManager.TablePath, OldTable);
    }

    public void Dispose()
    {
        LocalizationManager.TablePath = _realTablePath;
        Directory.Delete(_folder, recursive: true);
    }

    private static SheetLoaderSettings Settings(string baseAddress) =>
        new() { BaseAddress = baseAddress, SheetId = SheetId, ApiKey = ApiKey };

    [Fact]
    public async Task A_good_answer_rewrites_the_table_from_row_two_on()
    {
        // The second row has a key and nine empty texts, which is accepted: a row needs all its
        // cells, but just the key must be filled.
        var body = $$"""{ "range": "Sheet1!A2:J3", "majorDimension": "ROWS", "values": [ {{FullRow}}, ["Empty","","","","","","","","",""] ] }""";
        using var server = new LoopbackSheetServer(200, body);

        // The added slash must not double the one in the path; the request is still expected at
        // EscapedPath.
        var result = await SheetLoader.RefreshAsync(Settings(server.BaseAddress + "/"));

        Assert.Equal(new SheetLoadResult(SheetLoadStatus.Written, "Localization data downloaded and set."), result);
        Assert.Equal(("GET", EscapedPath, (string?)ApiKey), Assert.Single(server.Requests));
        using var log = new Log(echoToConsole: false);
        Assert.Equal(
            [
                new TextItem("Menu_Play", "Play", "Играть", "Jouer", "Spielen", "Jugar", "العب", "Jogar", "Main", "Oyna"),
                new TextItem("Empty", "", "", "", "", "", "", "", "", ""),
            ],
            LocalizationFile.Read(LocalizationManager.TablePath, log).LocalizationItems);
    }

    /// <summary>
    /// Each entry is a status, a body and a piece of the expected message. Rows are named by their
    /// number in the sheet, so the first value is row 2; a duplicate in the first and third values
    /// is reported as rows 2 and 4. A blank key counts as missing, and one bad row refuses the
    /// whole answer.
    /// </summary>
    public static TheoryData<int, string, string> BadAnswers => new()
    {
        { 403, """{ "error": { "code": 403, "message": "The caller does not have permission" } }""", "403" },
        { 500, "", "500" },
        { 200, """{ "error": { "code": 400 } }""", "no values" },
        { 200, $$"""{ "values": [ {{FullRow}}, {{NoTurkishRow}} ] }""", "row 3 has 9 of 10 cells" },
        { 200, """{ "values": [ ["Key", "a", "b", "c", "d", "e", "f", "g", "h", null] ] }""", "row 2" },
        { 200, """{ "values": [ null ] }""", "row 2" },
        { 200, "null", "Response is broken." },
        { 200, "<html>quota exceeded</html>", "could not be read" },
        { 200, """{ "values": [] }""", "has 0 texts, fewer than 1" },
        { 200, $$"""{ "values": [ {{FullRow}}, ["","a","b","c","d","e","f","g","h","i"] ] }""", "row 3 has no key" },
        { 200, $$"""{ "values": [ {{FullRow}}, ["  ","a","b","c","d","e","f","g","h","i"] ] }""", "row 3 has no key" },
        { 200, $$"""{ "values": [ {{FullRow}}, ["Other","a","b","c","d","e","f","g","h","i"], {{FullRow}} ] }""", "rows 2 and 4 have the same key Menu_Play" },
        { 200, """{ "values": "nope" }""", "could not be read" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public async Task A_bad_answer_writes_nothing(int status, string body, string reason)
    {
        using var server = new LoopbackSheetServer(status, body);

        var result = await SheetLoader.RefreshAsync(Settings(server.BaseAddress));

        Assert.Equal(SheetLoadStatus.Failed, result.Status);
        Assert.Contains(reason, result.Message, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(ApiKey, result.Message);
        Assert.Equal(OldTable, File.ReadAllText(LocalizationManager.TablePath));
    }

    /// <summary>
    /// The least number accepted is half the local table, rounded up: 10 items need 11 / 2 = 5 and
    /// 11 items need 12 / 2 = 6. An empty local table would give 0, but at least one text is still
    /// required.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(10, 4, false)]
    [InlineData(10, 5, true)]
    [InlineData(11, 5, false)]
    [InlineData(11, 6, true)]
    public async Task An_answer_that_would_shrink_the_table_to_less_than_half_is_refused(int localItems, int answerRows, bool written)
    {
        var local = new LocalizationData(Enumerable.Range(0, localItems)
            .Select(i => new TextItem("Old" + i, "a", "b", "c", "d", "e", "f", "g", "h", "i")).ToArray());
        LocalizationFile.Write(LocalizationManager.TablePath, local);
        // Taken after the local table is written, so a refusal is compared with the exact text on
        // disk.
        var before = File.ReadAllText(LocalizationManager.TablePath);
        var rows = string.Join(",", Enumerable.Range(0, answerRows).Select(i => $$"""["New{{i}}","a","b","c","d","e","f","g","h","i"]"""));
        using var server = new LoopbackSheetServer(200, $$"""{ "values": [ {{rows}} ] }""");

        var result = await SheetLoader.RefreshAsync(Settings(server.BaseAddress));

        Assert.Equal(written ? SheetLoadStatus.Written : SheetLoadStatus.Failed, result.Status);
        if (!written)
        {
            Assert.Equal($"The sheet answer has {answerRows} texts, fewer than {(localItems + 1) / 2} (half of the {localItems} in the local table); nothing was written.",
                result.Message);
            Assert.Equal(before, File.ReadAllText(LocalizationManager.TablePath));
        }
    }

    [Fact]
    public async Task An_oversized_answer_is_an_error_and_writes_nothing()
    {
        // Leading spaces are valid JSON and one byte each, so this answer would parse; its size is
        // the sole reason to refuse it.
        var huge = new string(' ', SheetLoader.MaxAnswerBytes) + $$"""{ "values": [ {{FullRow}} ] }""";
        using var server = new LoopbackSheetServer(200, huge);

        var result = await SheetLoader.RefreshAsync(Settings(server.BaseAddress));

        Assert.Equal(new SheetLoadResult(SheetLoadStatus.Failed, "The sheet answer is larger than 16 MB; nothing was written."), result);
        Assert.Equal(OldTable, File.ReadAllText(LocalizationManager.TablePath));
    }

    [Fact]
    public async Task No_service_is_a_network_error_and_writes_nothing()
    {
        var result = await SheetLoader.RefreshAsync(Settings($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}"));

        Assert.Equal(new SheetLoadResult(SheetLoadStatus.NetworkError, "network error"), result);
        Assert.Equal(OldTable, File.ReadAllText(LocalizationManager.TablePath));
    }

    /// <summary>
    /// The address must have an http scheme and no path of its own. A missing sheet or key is
    /// reported with the name of the environment variable that supplies it, and a key with a line
    /// break is refused because it could not be sent as a header.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1", "sheet", ApiKey, "address")]
    [InlineData("http://127.0.0.1/v4", "sheet", ApiKey, "address")]
    [InlineData("127.0.0.1", "sheet", ApiKey, "address")]
    [InlineData("http://127.0.0.1", "", ApiKey, "CURBSIDE_SHEETS_ID")]
    [InlineData("http://127.0.0.1", "sheet", "", "CURBSIDE_SHEETS_API_KEY")]
    [InlineData("http://127.0.0.1", "sheet", "key\r\nX-Other: 1", "header")]
    public async Task Unusable_settings_are_refused_before_any_request(string baseAddress, string sheetId, string apiKey, string reason)
    {
        var result = await SheetLoader.RefreshAsync(new SheetLoaderSettings { BaseAddress = baseAddress, SheetId = sheetId, ApiKey = apiKey });

        Assert.Equal(SheetLoadStatus.Failed, result.Status);
        Assert.Contains(reason, result.Message);
        // An empty string is contained in any text, so the check would fail for the row without a
        // key.
        if (apiKey.Length > 0)
            Assert.DoesNotContain(apiKey, result.Message);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(true, 403)]
    [InlineData(false, 200)]
    public void The_scene_loader_runs_only_in_development_and_never_logs_the_key(bool developerMode, int status)
    {
        using var server = new LoopbackSheetServer(status, $$"""{ "values": [ {{FullRow}} ] }""");
        var dataFolder = Path.Combine(_folder, "data");
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, SheetLoaderSettings.FileName),
            JsonSerializer.Serialize(new { BaseAddress = server.BaseAddress, SheetId = "from-settings", ApiKey }));
        // The log echoes to the console, so both outputs are captured before the host starts; the
        // test waits on this text and later searches it for the key.
        var console = new StringWriter();
        var realConsole = Console.Out;
        var realErrors = Console.Error;
        Console.SetOut(console);
        Console.SetError(console);
        try
        {
            using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder, DeveloperMode = developerMode, EchoLogToConsole = true }))
            {
                // The component's own sheet id must win over "from-settings" in the file: the
                // request expected below has the path of the component's id.
                host.Runtime.Scenes.Register("Loader", 0, scene =>
                    new SceneObject("Loader", scene: scene).AddComponent<LoaderCSV>().SheetId = SheetId);
                host.Runtime.Scenes.LoadNow("Loader");

                // In development mode the wait ends at the success or error line, within 10
                // seconds. Otherwise nothing should happen, so half a second passes and the
                // expected result is false.
                var finished = RunUntil(host, () => console.ToString().Contains("Localization data downloaded and set.")
                    || console.ToString().Contains("[error]"), seconds: developerMode ? 10 : 0.5);

                Assert.Equal(developerMode, finished);
                Assert.DoesNotContain(ApiKey, string.Join("\n", host.Runtime.Log.Problems));
            }
            // Outside development mode the server must see no request at all, which a missing log
            // line alone would not prove.
            Assert.Equal(developerMode ? [("GET", EscapedPath, ApiKey)] : [], server.Requests.ToArray());
            Assert.Equal(developerMode && status == 200, File.ReadAllText(LocalizationManager.TablePath) != OldTable);
            Assert.DoesNotContain(ApiKey, console.ToString());
            // Read after the host is disposed, when it no longer writes to its log file.
            Assert.DoesNotContain(ApiKey, File.ReadAllText(Path.Combine(dataFolder, "curbside.log")));
        }
        finally
        {
            Console.SetOut(realConsole);
            Console.SetError(realErrors);
        }
    }

    /// <summary>
    /// Exit code 0 means the table was written, 1 that the refresh failed and 2 that development
    /// mode is off, in which case no request is sent.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 2)]
    [InlineData(true, 200, 0)]
    [InlineData(true, 403, 1)]
    public async Task The_command_line_entry_needs_development_mode_and_reports_by_exit_code(bool developerMode, int status, int exitCode)
    {
        using var server = new LoopbackSheetServer(status, $$"""{ "values": [ {{FullRow}} ] }""");
        File.WriteAllText(Path.Combine(_folder, SheetLoaderSettings.FileName),
            JsonSerializer.Serialize(new { BaseAddress = server.BaseAddress, SheetId, ApiKey }));
        using var log = new Log(echoToConsole: false);

        var code = await SheetLoaderCommand.RunAsync(new RuntimeOptions { DataFolder = _folder, DeveloperMode = developerMode }, log);

        Assert.Equal(exitCode, code);
        Assert.Equal(developerMode ? 1 : 0, server.Requests.Count);
        Assert.Equal(exitCode != 0, log.Problems.Count == 1);
    }

    /// <summary>Runs frames until the condition holds or a few seconds of wall-clock time pass: the download runs in real time.</summary>
    private static bool RunUntil(HeadlessHost host, Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        // The condition is tested before the clock, so one that already holds returns without
        // running a frame. Running out of time returns false instead of throwing, which lets a
        // caller expect it.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            host.RunFrames(1);
            // Gives the download real time to progress between frames instead of spinning through
            // them.
            Thread.Sleep(5);
        }
        return true;
    }
}
