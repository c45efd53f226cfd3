/*
 * Lists which story cutscenes are staged in the City, at which place and with which cast.
 * StoryWorld goes through All, finds the pavement spot nearest each place, builds the set there
 * and files it under its timeline name; a place the City lacks is logged and its set skipped.
 */
using System.Numerics;
using Curbside.Game.Content.Cutscenes;

namespace Curbside.Game.Content.Story;

/// <summary>The story's cutscenes on the City's streets, in story order; the bed's night is staged in the flat by <see cref="ApartmentParts"/>.</summary>
public static class StorySets
{
    /// <summary>
    /// These names are matched by exact case when a cutscene is looked up.
    /// </summary>
    public const string Arrival = "arrival";
    public const string BedNight = "bed-night";
    public const string Bandits = "bandits";
    public const string OlegThanks = "oleg-thanks";
    public const string KabanWarehouse = "kaban-warehouse";
    public const string Nettlewick = "nettlewick";
    public const string NightRun = "night-run";
    public const string CarMarket = "car-market";
    public const string Ending = "ending";

    /// <summary>Facing the road, where the camera and the player come from.</summary>
    private const float FacingRoad = 180f;

    /// <summary>
    /// Places may repeat, as OlegGarage does, but a repeated timeline would replace the earlier
    /// cutscene in StoryCutscenes. The pair in Ending get headings of 160 and 200, 20 degrees
    /// either side of FacingRoad.
    /// </summary>
    public static IReadOnlyList<StorySet> All { get; } =
    [
        new(Arrival, "CarStart", [new("oleg", "oleg", new Vector3(0f, 0f, 0f), FacingRoad)]),
        new(Bandits, "RiverBridge",
        [
            new("tomas", "tomas", Vector3.Zero, FacingRoad),
            new("bandit", "bandit", new Vector3(-9f, 0f, 2f), -90f),
            new("bandit-pal", "bandit-pal", new Vector3(-10f, 0f, 0.6f), -90f),
        ]),
        new(OlegThanks, "OlegGarage", [new("oleg", "oleg", Vector3.Zero, FacingRoad)]),
        new(KabanWarehouse, "Warehouse_01", [new("kaban", "kaban", Vector3.Zero, FacingRoad)]),
        new(Nettlewick, "RingRoad", [new("mira", "mira", Vector3.Zero, FacingRoad)]),
        new(NightRun, "Docks", [new("tomas", "tomas", Vector3.Zero, FacingRoad)]),
        new(CarMarket, "CarShop", [new("bro", "shop-owner", Vector3.Zero, FacingRoad)]),
        new(Ending, "OlegGarage",
        [
            new("oleg", "oleg", new Vector3(-0.8f, 0f, 0f), FacingRoad - 20f),
            new("kaban", "kaban", new Vector3(0.9f, 0f, 0.2f), FacingRoad + 20f),
        ]),
    ];
}
