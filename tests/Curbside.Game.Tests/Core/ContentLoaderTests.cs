/*
 * Checks that ContentLoader reads the game's JSON data into linked records and stops with a
 * ContentException that names the place of a fault. The constructor copies the shipped data files
 * into a temporary folder, Edit or a deletion spoils one of them, and the test then loads that
 * folder. Since xUnit makes a new instance for each test case, every case starts from unspoiled
 * copies, and Dispose removes them.
 */
using Curbside.Engine.Storage;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Tests.Core;

public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// The random last part keeps cases that run side by side out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-content-tests", Guid.NewGuid().ToString("N"));

    public ContentLoaderTests()
    {
        var data = Path.Combine(_folder, ContentLoader.DataFolder);
        Directory.CreateDirectory(data);
        // Only JSON files directly in the data folder are copied.
        foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Root, ContentLoader.DataFolder), "*.json"))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_authored_content_loads_with_its_references_resolved()
    {
        var content = ContentLoader.Load(ContentPaths.Root);

        Assert.Equal("default", content.Cars.All[0].Id);
        // The first argument is the larger set: the listed ids must all exist, and further cars
        // may be added without breaking this.
        Assert.Subset(content.Cars.All.Select(car => car.Id).ToHashSet(), new HashSet<string> { "sedan", "van", "coupe", "citycar", "pickup", "muscle", "luxury", "Zizuzod" });
        Assert.All(content.Cars.All, car => Assert.True(CarTemplates.All.ContainsKey(car.CarTemplate), car.Id + " has a template"));
        var van = content.Cars.Find("van")!;
        // References are resolved to the very record in the cargo catalog, not to an equal copy.
        Assert.Same(content.CargoTypes.Find("large"), van.CargoInfo);
        Assert.Equal(content.CargoTypes.All.Max(cargo => cargo.Capacity), van.CargoInfo.Capacity);
        Assert.All(content.WarehouseItems.All, item => Assert.Contains(item.PickableObjectInfo, content.PickableObjects.All));
        // Ids are case-sensitive, and an unknown one gives null instead of an exception.
        Assert.Null(content.Cars.Find("Van"));
    }

    [Fact]
    public void Computed_members_of_the_records()
    {
        using var game = TestGame.Start();
        var content = ContentLoader.Load(_folder);

        Assert.False(content.PickableObjects.Find("phone")!.CanBeDropped);
        Assert.True(content.PickableObjects.Find("box-small")!.CanBeDropped);
        var truck = content.TrafficCars.Find("traffic-truck")!;
        // The pick is random, so twenty draws are checked; each has to give the truck's white
        // paint.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("paint-white", truck.GetRandomMaterial(game.Runtime.Random)));
        var pack = content.MissionPacks.All[0];
        Assert.Equal(1, pack.LevelsData[0].NumberToDisplay);
        Assert.Equal(pack.LevelsData.Count, pack.MissionsCount);
    }

    /// <summary>
    /// Each row gives a file, the dotted path to change, the new value as JSON text, and the field
    /// the error must name. Numbers in the path are array positions, written in brackets in the
    /// error: "1.cargoInfo" becomes "[1].cargoInfo". The rows cover dangling references, bad
    /// numbers, wrong types, misspelled names and empty values. Giving entry 0 the id "sedan" is
    /// reported at [1].id, because the later of two equal ids is the one refused. A number in
    /// quotes is refused as an enum name.
    /// </summary>
    [Theory]
    [InlineData("cars.json", "1.cargoInfo", "\"huge\"", "[1].cargoInfo")]
    [InlineData("cars.json", "0.price", null, "[0].price")]
    [InlineData("cars.json", "2.price", "-5", "[2].price")]
    [InlineData("cars.json", "2.unlockCondition", "\"Sometimes\"", "[2].unlockCondition")]
    [InlineData("cars.json", "3.unlockCondition", "\"1\"", "[3].unlockCondition")]
    [InlineData("cars.json", "1.price", "\"cheap\"", "[1].price")]
    [InlineData("cars.json", "1.prise", "10", "[1].prise")]
    [InlineData("cars.json", "0.id", "\"sedan\"", "[1].id")]
    [InlineData("cars.json", "1.carTemplate", "\"\"", "[1].carTemplate")]
    [InlineData("cargo-types.json", "0.minOrder", "9", "[0].minOrder")]
    [InlineData("warehouse-items.json", "2.pickableObjectInfo", "\"crate\"", "[2].pickableObjectInfo")]
    [InlineData("quests-v2.json", "1.questRequirements.0.id", "\"nobody\"", "[1].questRequirements[0].id")]
    [InlineData("quests-v2.json", "4.questRequirements.0.requirementType", "\"Money\"", "[4].questRequirements[0].requirementType")]
    [InlineData("traffic-cars.json", "1.materials", "[]", "[1].materials")]
    [InlineData("mission-packs.json", "0.levelsData.1.index", "5", "[0].levelsData[1].index")]
    [InlineData("locations.json", "2", "null", "[2]")]
    public void AFaultyFieldStopsTheLoadNamingItsFileAndField(string file, string path, string? value, string field)
    {
        Edit(file, path, value);

        var failure = Assert.Throws<ContentException>(() => ContentLoader.Load(_folder));

        Assert.Equal(Path.Combine(_folder, ContentLoader.DataFolder, file), failure.File);
        Assert.Equal(field, failure.Field);
        // The message must carry both names too, since it may be all a reader of the error sees.
        Assert.Contains(file, failure.Message);
        Assert.Contains(field, failure.Message);
    }

    [Fact]
    public void Without_the_default_car_the_game_cannot_start()
    {
        // The renamed car is valid in itself; only the absence of the id "default" can stop this
        // load.
        Edit("cars.json", "0.id", "\"hatchback\"");

        var failure = Assert.Throws<ContentException>(() => ContentLoader.Load(_folder));

        Assert.EndsWith("cars.json", failure.File);
        Assert.Contains("\"default\"", failure.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        File.Delete(Path.Combine(_folder, ContentLoader.DataFolder, "characters.json"));

        var failure = Assert.Throws<ContentException>(() => ContentLoader.Load(_folder));

        Assert.EndsWith("characters.json", failure.File);
        // The whole file is at fault, so no field is named.
        Assert.Null(failure.Field);
    }

    private void Edit(string file, string path, string? value) =>
        JsonFileEdit.Apply(Path.Combine(_folder, ContentLoader.DataFolder, file), path, value);
}
