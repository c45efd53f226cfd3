/*
 * Looks up the key of each place in the shipped places files in the texts table, and fails on
 * those without an entry.
 */
using Curbside.Engine.Core;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Content;

public sealed class PlaceNamesTests
{
    public static TheoryData<string> PlacesFiles => new() { PlacesFile.CityPath, PlacesFile.OpenWorldPath };

    [Theory]
    [MemberData(nameof(PlacesFiles))]
    public void Every_place_has_its_name_in_the_texts_table(string placesPath)
    {
        using var log = new Log(echoToConsole: false);
        var table = LocalizationFile.Read(LocalizationManager.TablePath, log);

        var missing = PlacesFile.Load(placesPath).Where(place => table.GetLocalizationItem(place.Key, log) == null).Select(place => place.Key);

        Assert.Empty(missing);
        // The query above is lazy and runs inside Assert.Empty, so problems logged by the lookups
        // can be checked only afterwards.
        Assert.Empty(log.Problems);
    }
}
