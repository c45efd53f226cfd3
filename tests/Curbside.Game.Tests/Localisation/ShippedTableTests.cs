/*
 * Reads the shipped localisation table once and checks its keys, its texts, their scripts and the
 * entries that other game data depends on. The tests share the lazily loaded Items, so the table
 * is read by whichever test asks first. No game is started here: car ids come from the content
 * folder and are turned into table keys through CarNames.
 */
using System.Text.RegularExpressions;
using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;
using Curbside.Game.Shop;

namespace Curbside.Game.Tests.Localisation;

/// <summary>Checks the table the game ships with, as copied to the output folder.</summary>
public sealed partial class ShippedTableTests
{
    /// <summary>
    /// Lazy caches an exception as well as a value, so if reading logs a problem, the failed assert
    /// in the factory is thrown again in each test that asks for Value.
    /// </summary>
    private static readonly Lazy<TextItem[]> Items = new(() =>
    {
        using var log = new Log(echoToConsole: false);
        var items = LocalizationFile.Read(LocalizationManager.TablePath, log).LocalizationItems;
        Assert.Empty(log.Problems);
        return items;
    });

    [Fact]
    public void Every_key_is_unique_and_has_a_text_in_every_language()
    {
        Assert.NotEmpty(Items.Value);
        // Ordinal comparison keeps keys that differ in case apart: "level" and "Level" would count
        // as two.
        Assert.Equal(Items.Value.Length, Items.Value.Select(item => item.Name).Distinct(StringComparer.Ordinal).Count());
        foreach (var item in Items.Value)
            foreach (var language in LocalizationManager.LanguageList)
                Assert.False(string.IsNullOrWhiteSpace(item.GetText(language)), $"{item.Name} has no {language} text");
    }

    [Fact]
    public void Russian_and_Arabic_columns_are_written_in_their_own_scripts()
    {
        foreach (var item in Items.Value)
        {
            // Matches searches anywhere in the text, so one letter of the script is enough and
            // digits or Latin words may stand beside it.
            Assert.Matches(Cyrillic(), item.RuText);
            Assert.Matches(Arabic(), item.ArabText);
        }
    }

    [Theory]
    [InlineData("penaltyNotification")]
    [InlineData("taxiHintText")]
    [InlineData("hintLoadAllCargoInCar")]
    [InlineData("level")]
    [InlineData("Menu_Play")]
    [InlineData("Menu_Settings")]
    [InlineData("Menu_Garage")]
    [InlineData("Menu_Loading")]
    [InlineData("Pause_Resume")]
    [InlineData("Pause_MainMenu")]
    [InlineData("Settings_LanguageName")]
    [InlineData("Button_Yes")]
    [InlineData("Button_No")]
    [InlineData("Button_Ok")]
    [InlineData("Button_Back")]
    [InlineData("Button_Buy")]
    [InlineData("Hud_Money")]
    [InlineData("Hud_Fuel")]
    [InlineData("Hud_Speed")]
    [InlineData("Car_default")]
    [InlineData("Place_CarShop")]
    [InlineData("Place_Apartment")]
    public void Keys_the_game_shows_are_present(string key) =>
        Assert.Contains(Items.Value, item => item.Name == key);

    [Fact]
    public void Every_car_the_showroom_sells_has_a_name()
    {
        foreach (var car in ContentLoader.Load(ContentPaths.Root).Cars.All)
            Assert.Contains(Items.Value, item => item.Name == CarNames.KeyOf(car.Id));
    }

    [Theory]
    [InlineData("Place_TaxiPoint_", 16)]
    [InlineData("Place_Warehouse_", 3)]
    [InlineData("Place_GasStation_", 2)]
    public void The_City_has_enough_named_places(string prefix, int atLeast)
    {
        // Cutting off the prefix leaves the number as text: "Place_TaxiPoint_07" becomes "07".
        var numbers = Items.Value.Where(item => item.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(item => item.Name[prefix.Length..]).ToList();
        // The number needs two digits, so 1 is looked up as "01". A gap up to atLeast fails;
        // higher numbers are allowed.
        for (var i = 1; i <= atLeast; i++)
            Assert.Contains(i.ToString("00"), numbers);
    }

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    [GeneratedRegex(@"\p{IsArabic}")]
    private static partial Regex Arabic();
}
