/*
 * Stores a language number, runs GameStartup.Prepare and checks what is left of the choice. A
 * number outside the supported nine, even a real language such as Italian, clears the selected
 * flag and logs one line, while the saved money is untouched.
 */
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class SavedLanguageTests
{
    [Theory]
    [InlineData(99, false)]
    [InlineData(-1, false)]
    [InlineData((int)SystemLanguage.Italian, false)]
    [InlineData((int)SystemLanguage.Turkish, true)]
    public void A_saved_language_outside_the_nine_is_logged_once_and_forgotten_while_progress_stays(int saved, bool kept)
    {
        using var game = TestGame.Start();
        var store = game.Runtime.Preferences;
        store.SetInt("Money", 1234);
        // Without this flag the stored language would not count as a choice at all.
        store.SetInt("IsLanguageSelected", 1);
        store.SetInt("Language", saved);

        GameStartup.Prepare(game.Runtime);

        Assert.Equal(kept, PlayerData.IsLanguageSelected);
        Assert.Equal(kept ? 0 : 1, game.Runtime.Log.Problems.Count(line => line.Contains("The saved language", StringComparison.Ordinal)));
        Assert.Equal(1234, PlayerData.Money);
    }
}
