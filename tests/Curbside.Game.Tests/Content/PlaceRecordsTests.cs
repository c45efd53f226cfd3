/*
 * Checks that the record ids named by places exist in the game's content. The shipped files must
 * pass PlaceRecords.Verify, and made-up entries with an unknown id must be refused with the file
 * and field named.
 */
using Curbside.Engine.Storage;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Tests.Content;

public sealed class PlaceRecordsTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    private static readonly GameContent Content = ContentLoader.Load(ContentPaths.Root);

    public static TheoryData<string> PlacesFiles => new() { PlacesFile.CityPath, PlacesFile.OpenWorldPath };

    /// <summary>
    /// There is no assert because Verify reports a bad id by throwing, so returning normally is the
    /// pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacesFiles))]
    public void The_shipped_places_name_only_records_that_exist(string path) =>
        PlaceRecords.Verify(PlacesFile.Load(path), path, Content);

    [Theory]
    [InlineData("""{"id": "Shop", "kind": "CarShop", "key": "k", "position": [0, 0, 0], "cars": ["sedan", "limousine"]}""", "places[1].cars[1]", "limousine")]
    [InlineData("""{"id": "Stop", "kind": "TaxiPoint", "key": "k", "position": [0, 0, 0], "recordId": "moon-base"}""", "places[1].recordId", "moon-base")]
    [InlineData("""{"id": "Home", "kind": "Apartment", "key": "k", "position": [0, 0, 0], "recordId": "castle", "door": [0, 0, 0], "interiorSpawn": [0, 0, 0], "interiorSize": [1, 1, 1]}""", "places[1].recordId", "castle")]
    public void AnUnknownRecordIdStopsStartUpNamingFileAndField(string entry, string field, string badId)
    {
        // A valid place comes first, so the entry under test has index 1 and an error that always
        // named places[0] would be caught.
        var json = $$"""{"places": [{"id": "Ok", "kind": "TaxiPoint", "key": "k", "position": [0, 0, 0]}, {{entry}}]}""";
        var places = PlacesFile.Parse(json, "places.json");

        var problem = Assert.Throws<ContentException>(() => PlaceRecords.Verify(places, "places.json", Content));

        Assert.Equal(("places.json", field), (problem.File, problem.Field));
        Assert.Contains(badId, problem.Message);
    }
}
