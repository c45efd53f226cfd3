/*
 * Checks how PlacesFile turns JSON into places and how it refuses bad input. One test compares a
 * full entry with the expected Place, and the theory feeds in one fault at a time and expects a
 * ContentException that names the file and the field. The last tests use the disk, for a missing
 * file and for the shipped ones.
 */
using Curbside.Game.Content.City.Places;
using Curbside.Game.Core.Data;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Content;

public class PlacesFileTests
{
    /// <summary>
    /// A valid entry that shifts the next one to index 1, or repeats an id when used twice. It must
    /// be const to be joined into attribute arguments.
    /// </summary>
    private const string Taxi = """{"id": "T1", "kind": "TaxiPoint", "key": "Place_T1", "position": [1, 0, 2]}""";

    [Fact]
    public void A_place_keeps_every_field_of_the_file()
    {
        const string json = """
            { "places": [
              {"id": "Home", "kind": "Apartment", "key": "Place_Apartment", "position": [1, 0, 2], "heading": 270,
               "lot": [0, 0, 10, 5], "recordId": "apartment", "door": [1, 0, 1], "interiorSpawn": [3, -40, 4], "interiorSize": [8, 3, 6]}
            ] }
            """;

        var place = Assert.Single(PlacesFile.Parse(json, "test.json"));

        // The places are compared as whole values, so one assert covers every field set here.
        Assert.Equal(new Place("Home", PlaceKind.Apartment, "Place_Apartment", new(1, 0, 2), 270f)
        {
            Lot = new PlanRect(0, 0, 10, 5),
            RecordId = "apartment",
            Door = new(1, 0, 1),
            InteriorSpawn = new(3, -40, 4),
            InteriorSize = new(8, 3, 6),
        }, place);
    }

    /// <summary>
    /// Some cases are less plain than others. Kind "3" must fail although .NET's enum parsing
    /// accepts numbers as text. The lot [5, 0, 1, 3] has its third value below its first. A
    /// repeated id is blamed on the second entry. Text cut off after the bracket is reported at
    /// places[0], and text that is not JSON at all has no field, hence the null.
    /// </summary>
    [Theory]
    [InlineData("""{"places": [{"id": "T1", "kind": "TaxiPoint", "key": "Place_T1"}]}""", "places[0].position")]
    [InlineData("""{"places": [""" + Taxi + """, {"id": "T2", "kind": "Taxi", "key": "K", "position": [0, 0, 0]}]}""", "places[1].kind")]
    [InlineData("""{"places": [{"id": "T1", "kind": "3", "key": "K", "position": [0, 0, 0]}]}""", "places[0].kind")]
    [InlineData("""{"places": [{"id": "", "kind": "TaxiPoint", "key": "K", "position": [0, 0, 0]}]}""", "places[0].id")]
    [InlineData("""{"places": [{"id": "T1", "kind": "TaxiPoint", "position": [0, 0, 0]}]}""", "places[0].key")]
    [InlineData("""{"places": [{"id": "T1", "kind": "TaxiPoint", "key": "K", "position": [0, 0]}]}""", "places[0].position")]
    [InlineData("""{"places": [{"id": "T1", "kind": "TaxiPoint", "key": "K", "position": [0, 0, 0], "heading": "north"}]}""", "places[0].heading")]
    [InlineData("""{"places": [{"id": "T1", "kind": "GasStation", "key": "K", "position": [0, 0, 0], "lot": [5, 0, 1, 3]}]}""", "places[0].lot")]
    [InlineData("""{"places": [{"id": "A", "kind": "Apartment", "key": "K", "position": [0, 0, 0], "interiorSpawn": [0, 0, 0], "interiorSize": [1, 1, 1]}]}""", "places[0].door")]
    [InlineData("""{"places": [""" + Taxi + ", " + Taxi + "]}", "places[1].id")]
    [InlineData("""{"places": [null]}""", "places[0]")]
    [InlineData("""{"places": [{"id": "T1", "kind": "TaxiPoint", "key": "K", "position": [0, 0, 0], "recordId": " "}]}""", "places[0].recordId")]
    [InlineData("""{"spots": []}""", "places")]
    [InlineData("""{"places": [""", "places[0]")]
    [InlineData("not json", null)]
    public void A_broken_file_names_the_file_and_the_field(string json, string? field)
    {
        var error = Assert.Throws<ContentException>(() => PlacesFile.Parse(json, "content/city/places.json"));

        Assert.Equal("content/city/places.json", error.File);
        Assert.Equal(field, error.Field);
        // The message has two forms. With a field it starts "content/city/places.json, field
        // places[0].id: ", and without one the colon follows the path directly.
        Assert.StartsWith(field == null ? "content/city/places.json: " : $"content/city/places.json, field {field}: ", error.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        // A new GUID as the folder name makes sure that the path does not exist.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "places.json");

        var error = Assert.Throws<ContentException>(() => PlacesFile.Load(path));

        Assert.Equal(path, error.File);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("openworld")]
    public void The_shipped_files_load(string folder)
    {
        var places = PlacesFile.Load(folder == "city" ? PlacesFile.CityPath : PlacesFile.OpenWorldPath);

        Assert.NotEmpty(places);
        Assert.All(places, place => Assert.StartsWith("Place_", place.Key));
    }
}
