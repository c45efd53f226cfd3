/*
 * Looks keys up in a small in-memory table to pin two rules: the first of two rows with the same
 * key is returned without a complaint, and a key differing in case or by a trailing space is not
 * found and leaves one logged problem.
 */
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class LocalizationDataTests
{
    /// <summary>
    /// Fills the name and English text alone, since these lookups read no other column.
    /// </summary>
    private static TextItem Row(string name, string english) => new(name, english, "", "", "", "", "", "", "", "");

    private static readonly LocalizationData Table = new([Row("Greeting", "first"), Row("Other", "other"), Row("Greeting", "second")]);

    [Fact]
    public void The_first_row_of_a_repeated_key_wins()
    {
        using var game = TestGame.Start();

        Assert.Equal("first", Table.GetLocalizationItem("Greeting", game.Runtime.Log)?.EnText);
        Assert.Empty(game.Runtime.Log.Problems);
    }

    [Theory]
    [InlineData("greeting")]
    [InlineData("GREETING")]
    [InlineData("Greeting ")]
    public void Keys_match_exactly(string key)
    {
        using var game = TestGame.Start();

        Assert.Null(Table.GetLocalizationItem(key, game.Runtime.Log));
        Assert.Contains("Localization Item with name " + key + " not found!", Assert.Single(game.Runtime.Log.Problems));
    }
}
