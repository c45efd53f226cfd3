/*
 * Hands tests a generated city plan by name: Get returns one cached per layout for the fixed seed,
 * Generate builds a fresh one for the seed it is given.
 */
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Content.OpenWorld;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Content;

/// <summary>The two shipped layouts, generated once per test run from the shipped places files.</summary>
internal static class Plans
{
    public const int Seed = 20261223;

    /// <summary>
    /// Lazy, so neither places file is read until a test first asks for that layout.
    /// </summary>
    private static readonly Lazy<CityPlan> CityPlan = new(() => CityPlanner.Generate(Seed, PlacesFile.Load(PlacesFile.CityPath)));
    private static readonly Lazy<CityPlan> OpenWorldPlan = new(() => OpenWorldPlanner.Generate(Seed, PlacesFile.Load(PlacesFile.OpenWorldPath)));

    public static TheoryData<string> Names => new() { "City", "OpenWorld" };

    /// <summary>
    /// Only the exact name "City" selects the city; another string gives the open world without an
    /// error.
    /// </summary>
    public static CityPlan Get(string name) => name == "City" ? CityPlan.Value : OpenWorldPlan.Value;

    public static CityPlan Generate(string name, int seed) => name == "City"
        ? CityPlanner.Generate(seed, PlacesFile.Load(PlacesFile.CityPath))
        : OpenWorldPlanner.Generate(seed, PlacesFile.Load(PlacesFile.OpenWorldPath));
}
