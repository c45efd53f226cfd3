using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.City.Geometry;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Props;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Story;

/// <summary>
/// What makes a home of an apartment: its front door takes the walking player into the room, the
/// door inside takes them back out to the street, and the bed plays the night's cutscene.
/// </summary>
public static class ApartmentParts
{
    public const string EnterKey = "Story_Enter";
    public const string GoOutKey = "Story_GoOut";
    public const string SleepKey = "Story_Sleep";
    public const string FrontDoorName = "Front door";
    public const string WayOutName = "Way out";
    public const string BedName = "Bed";

    /// <summary>Height of a door's button, about where a hand reaches for the handle.</summary>
    private const float HandleHeight = 1.1f;

    /// <summary>How far in front of a door its button stands, so it is not hidden in the leaf.</summary>
    private const float DoorClearance = 0.4f;

    public static void Add(Scene scene, SceneObject root, CityPlan plan, GameContent content, CutsceneContent cutscenes, StoryCutscenes found)
    {
        foreach (var home in plan.Places.Where(place => place is { Kind: PlaceKind.Apartment, RecordId: not null, Door: not null }))
        {
            if (plan.Interiors.FirstOrDefault(room => room.PlaceId == home.Id) is not { } room)
                continue;
            var holder = new SceneObject(home.Id, root);
            var outward = Vector3.Normalize(new Vector3(home.Position.X - home.Door!.Value.X, 0f, home.Position.Z - home.Door.Value.Z));
            Door(holder, FrontDoorName, home.Door.Value + outward * DoorClearance, EnterKey, content.Locations.Find(home.RecordId!));
            var (wall, inward) = InteriorGeometry.WayOut(room, home);
            Door(holder, WayOutName, wall + inward * DoorClearance, GoOutKey, content.Locations.Find(PlaceMarkers.StreetLocationId));
            var bedCentre = InteriorGeometry.BedCentre(room);
            var bed = StoryPoints.Add(holder, BedName, bedCentre + Vector3.UnitY * InteriorGeometry.BedHeight, SleepKey);
            if (CutsceneSet.Build(scene, holder, StorySets.BedNight, bedCentre, Quaternion.Identity, [], cutscenes) is { } night)
            {
                bed.SceneObject.AddComponent<Bed>().CutscenePlayer = night;
                found.Add(StorySets.BedNight, night);
            }
        }
    }

    private static void Door(SceneObject holder, string name, Vector3 bottom, string labelKey, LocationSO? location)
    {
        var point = StoryPoints.Add(holder, name, bottom + Vector3.UnitY * HandleHeight, labelKey);
        var door = point.SceneObject.AddComponent<LocationDoor>();
        door.Interactable = point;
        door.LocationInfo = location;
    }
}
