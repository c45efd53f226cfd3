/*
 * Follows a text lookup from the device culture and the saved preferences to the string shown.
 * Most cases set the culture, start a game, store a choice in its preferences and then call
 * LocalizationManager.GetText. The language is worked out at each lookup, so a changed preference
 * shows at once. The table path is static, and the one test that redirects it restores it
 * afterwards.
 */
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

/// <summary>Lookups against the shipped table, with the device language and the player's choice.</summary>
public sealed class LocalizationManagerTests
{
    /// <summary>
    /// A chosen language without a column falls to English, not to the device's language: choice 21
    /// on a Russian device reads "Play". Flags 0 and 2 leave the choice unused, so the same device
    /// reads Russian.
    /// </summary>
    [Theory]
    // Nothing chosen: the device decides; languages without a column read English.
    [InlineData("it-IT", null, null, "Play")]
    [InlineData("", null, null, "Play")]
    [InlineData("en-GB", null, null, "Play")]
    [InlineData("ru-RU", null, null, "Играть")]
    [InlineData("fr-CA", null, null, "Jouer")]
    [InlineData("de-AT", null, null, "Spielen")]
    [InlineData("es-MX", null, null, "Jugar")]
    [InlineData("ar-SA", null, null, "العب")]
    [InlineData("pt-BR", null, null, "Jogar")]
    [InlineData("id-ID", null, null, "Main")]
    [InlineData("tr-TR", null, null, "Oyna")]
    // The saved choice wins over the device, stored as the language's number.
    [InlineData("ru-RU", 1, 15, "Spielen")]
    [InlineData("en-US", 1, 1, "العب")]
    [InlineData("en-US", 1, 37, "Oyna")]
    [InlineData("ru-RU", 1, 10, "Play")]
    [InlineData("ru-RU", 1, 21, "Play")]
    // A stored flag reads as chosen only when it is exactly 1.
    [InlineData("ru-RU", 2, 15, "Играть")]
    [InlineData("ru-RU", 0, 15, "Играть")]
    public void TextFollowsTheChosenLanguageElseTheDevicesWithEnglishForTheRest(
        string deviceCulture, int? isLanguageSelected, int? language, string expected)
    {
        // Declared before the game, so the culture is in place when the game starts and is
        // restored after the game is disposed.
        using var device = new UiCulture(deviceCulture);
        using var game = TestGame.Start();
        // A null leaves the preference unset, which is a different case from storing 0.
        if (isLanguageSelected is { } selected)
            game.Runtime.Preferences.SetInt("IsLanguageSelected", selected);
        if (language is { } chosen)
            game.Runtime.Preferences.SetInt("Language", chosen);

        Assert.Equal(expected, LocalizationManager.GetText("Menu_Play"));
        Assert.Empty(game.Runtime.Log.Problems);
    }

    [Fact]
    public void Changing_the_language_changes_the_next_lookup()
    {
        using var device = new UiCulture("ru-RU");
        using var game = TestGame.Start();
        Assert.Equal("Настройки", LocalizationManager.GetText("Menu_Settings"));

        game.Runtime.Preferences.SetInt("IsLanguageSelected", 1);
        game.Runtime.Preferences.SetInt("Language", (int)SystemLanguage.German);

        Assert.Equal(SystemLanguage.German, LocalizationManager.GetLanguage());
        Assert.Equal("Einstellungen", LocalizationManager.GetText("Menu_Settings"));
    }

    /// <summary>
    /// The second key differs from a real one just in case, so it also counts as unknown. The
    /// caller gets the key back instead of null or an exception.
    /// </summary>
    [Theory]
    [InlineData("No_Such_Key")]
    [InlineData("menu_play")]
    [InlineData("")]
    public void An_unknown_key_is_logged_and_shown_as_itself(string key)
    {
        using var game = TestGame.Start();

        Assert.Equal(key, LocalizationManager.GetText(key));
        var line = Assert.Single(game.Runtime.Log.Problems);
        Assert.Contains("[error] Localization Item with name " + key + " not found!", line);
    }

    [Fact]
    public void Each_game_in_a_process_reads_its_own_table()
    {
        using var device = new UiCulture("en-US");
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var realPath = LocalizationManager.TablePath;
        try
        {
            // Two games run one after the other with different tables. If the first table outlived
            // its game, the second lookup would still give "Start".
            foreach (var play in new[] { "Start", "Go" })
            {
                LocalizationManager.TablePath = Path.Combine(folder, play + ".json");
                LocalizationFile.Write(LocalizationManager.TablePath, new LocalizationData([new TextItem("Menu_Play", play, "", "", "", "", "", "", "", "")]));
                // Disposed at the end of each pass, so the first game is gone before the path
                // changes again.
                using var game = TestGame.Start();

                Assert.Equal(play, LocalizationManager.GetText("Menu_Play"));
            }
        }
        finally
        {
            LocalizationManager.TablePath = realPath;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_language_list_is_the_tables_column_order()
    {
        // Order and numbers both matter: position ties a language to its text column, as with 15,
        // German, in fourth place, and the number is what the Language preference stores. Changing
        // a number would give saved choices another meaning.
        Assert.Equal(
            [10, 30, 14, 15, 34, 1, 28, 20, 37],
            LocalizationManager.LanguageList.Select(language => (int)language));
    }
}
