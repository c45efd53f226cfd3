using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class LocalizationFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    public LocalizationFileTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "LocalizationData.json");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": \"A\"")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ }")]
    [InlineData("{ \"LocalizationItems\": [ null ] }")]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": \"A\", \"EnText\": \"a\" } ] }")]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": \"A\", \"EnText\": null, \"RuText\": \"\", \"FrenchText\": \"\", \"GermanText\": \"\", \"SpanishText\": \"\", \"ArabText\": \"\", \"PortugueseText\": \"\", \"IndonesiaText\": \"\", \"TurkishText\": \"\" } ] }")]
    [InlineData("{ \"LocalizationItems\": [ { \"Name\": 5, \"EnText\": \"\", \"RuText\": \"\", \"FrenchText\": \"\", \"GermanText\": \"\", \"SpanishText\": \"\", \"ArabText\": \"\", \"PortugueseText\": \"\", \"IndonesiaText\": \"\", \"TurkishText\": \"\" } ] }")]
    public void ADamagedTableGivesOneErrorLineAndAnEmptyTable(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var table = LocalizationFile.Read(FilePath, _log);

        Assert.Empty(table.LocalizationItems);
        Assert.Contains(FilePath, Assert.Single(_log.Problems));
    }

    [Fact]
    public void AMissingTableGivesOneErrorLineAndAnEmptyTable()
    {
        Assert.Empty(LocalizationFile.Read(FilePath, _log).LocalizationItems);
        Assert.Single(_log.Problems);
    }

    [Fact]
    public void AWrittenTableReadsBackWholeWithItsLettersReadable()
    {
        var table = new LocalizationData(
        [
            new TextItem("Menu_Play", "Play", "Играть", "Jouer", "Spielen", "Jugar", "العب", "Jogar", "Main", "Oyna"),
            new TextItem("Quote", "a \"b\"", "", "", "", "", "", "", "", "İ"),
        ]);
        File.WriteAllText(FilePath, "old content that is much longer than nothing");

        LocalizationFile.Write(FilePath, table);

        Assert.Equal(table.LocalizationItems, LocalizationFile.Read(FilePath, _log).LocalizationItems);
        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"RuText\": \"Играть\"", text);
        Assert.Contains("\"ArabText\": \"العب\"", text);
        Assert.StartsWith("{\n  \"LocalizationItems\": [", text.ReplaceLineEndings("\n"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_log.Problems);
    }
}
