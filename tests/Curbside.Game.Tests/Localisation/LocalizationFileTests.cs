/*
 * Exercises reading and writing the localisation table as a JSON file in a temporary folder.
 * LocalizationFile.Read turns a damaged or missing file into an empty table plus one logged
 * problem, and keeps empty cells as they are. LocalizationManager.ReadTable goes further and fills
 * gaps with English or the key, with a warning for each. Writing is checked by reading the result
 * back and by looking at the raw text.
 */
using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class LocalizationFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case its own
    /// folder, which Dispose deletes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    public LocalizationFileTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "LocalizationData.json");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Covers broken syntax, a wrong root, a missing list, a null row, a row without a name and a
    /// name of the wrong type. One bad row empties the whole table instead of being skipped.
    /// </summary>
    [Theory]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": \"A\"")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ }")]
    [InlineData("{ \"LocalizationItems\": [ null ] }")]
    [InlineData("{ \"LocalizationItems\": [ { \"EnText\": \"a\" } ] }")]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": 5, \"EnText\": \"\", \"RuText\": \"\", \"FrenchText\": \"\", \"GermanText\": \"\", \"SpanishText\": \"\", \"ArabText\": \"\", \"PortugueseText\": \"\", \"IndonesiaText\": \"\", \"TurkishText\": \"\" } ] }")]
    public void ADamagedTableGivesOneErrorLineAndAnEmptyTable(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var table = LocalizationFile.Read(FilePath, _log);

        Assert.Empty(table.LocalizationItems);
        Assert.Contains(FilePath, Assert.Single(_log.Problems));
    }

    [Fact]
    public void A_missing_or_empty_cell_falls_back_to_English_for_that_text_alone()
    {
        // The first row has three kinds of gap: RuText is absent, FrenchText is empty and
        // TurkishText is null. The second lacks English itself, so its key has to serve. The third
        // is complete and must cause no warning.
        File.WriteAllText(FilePath, """
            { "LocalizationItems": [
              { "Name": "Menu_Play", "EnText": "Play", "FrenchText": "", "GermanText": "Spielen", "SpanishText": "Jugar",
                "ArabText": "العب", "PortugueseText": "Jogar", "IndonesiaText": "Main", "TurkishText": null },
              { "Name": "Menu_Quit", "EnText": "", "RuText": "Выход", "FrenchText": "Quitter", "GermanText": "Beenden",
                "SpanishText": "Salir", "ArabText": "خروج", "PortugueseText": "Sair", "IndonesiaText": "Keluar", "TurkishText": "Çık" },
              { "Name": "Menu_Garage", "EnText": "Garage", "RuText": "Гараж", "FrenchText": "Garage", "GermanText": "Garage",
                "SpanishText": "Garaje", "ArabText": "المرآب", "PortugueseText": "Garagem", "IndonesiaText": "Garasi", "TurkishText": "Garaj" }
            ] }
            """);
        // TablePath is static and shared by the process, so it is put back even if the read
        // throws; otherwise later tests would read this file.
        var realPath = LocalizationManager.TablePath;
        LocalizationManager.TablePath = FilePath;
        TextItem[] items;
        try
        {
            items = LocalizationManager.ReadTable(_log).LocalizationItems;
        }
        finally
        {
            LocalizationManager.TablePath = realPath;
        }

        Assert.Equal(
            [
                new TextItem("Menu_Play", "Play", "Play", "Play", "Spielen", "Jugar", "العب", "Jogar", "Main", "Play"),
                new TextItem("Menu_Quit", "Menu_Quit", "Выход", "Quitter", "Beenden", "Salir", "خروج", "Sair", "Keluar", "Çık"),
                new TextItem("Menu_Garage", "Garage", "Гараж", "Garage", "Garage", "Garaje", "المرآب", "Garagem", "Garasi", "Garaj"),
            ],
            items);
        // Warnings come in row order, then column order. Cutting each line at its first bracket
        // drops whatever the log puts before the level.
        Assert.Equal(
            [
                "[warning] Localization item Menu_Play has no Russian text; English is shown instead.",
                "[warning] Localization item Menu_Play has no French text; English is shown instead.",
                "[warning] Localization item Menu_Play has no Turkish text; English is shown instead.",
                "[warning] Localization item Menu_Quit has no English text; its key is shown instead.",
            ],
            _log.Problems.Select(line => line[line.IndexOf('[')..]));
    }

    [Fact]
    public void A_missing_table_gives_one_error_line_and_an_empty_table()
    {
        // The constructor creates the folder but not the file, so this reads a path that does not
        // exist.
        Assert.Empty(LocalizationFile.Read(FilePath, _log).LocalizationItems);
        Assert.Single(_log.Problems);
    }

    [Fact]
    public void A_written_table_reads_back_whole_with_its_letters_readable()
    {
        // The second row has quotes to escape and seven empty cells, which must come back empty
        // and without warnings.
        var table = new LocalizationData(
        [
            new TextItem("Menu_Play", "Play", "Играть", "Jouer", "Spielen", "Jugar", "العب", "Jogar", "Main", "Oyna"),
            new TextItem("Quote", "a \"b\"", "", "", "", "", "", "", "", "İ"),
        ]);
        // Existing content makes sure that writing replaces the file instead of adding to it.
        File.WriteAllText(FilePath, "old content that is much longer than nothing");

        LocalizationFile.Write(FilePath, table);

        Assert.Equal(table.LocalizationItems, LocalizationFile.Read(FilePath, _log).LocalizationItems);
        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"RuText\": \"Играть\"", text);
        Assert.Contains("\"ArabText\": \"العب\"", text);
        Assert.StartsWith("{\n  \"LocalizationItems\": [", text.ReplaceLineEndings("\n"));
        // No temporary file may stay beside the table after a write.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_log.Problems);
    }
}
