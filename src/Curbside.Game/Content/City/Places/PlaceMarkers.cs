using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Places;

/// <summary>
/// Puts an empty marker object for every named place into the scene (named by the place's id,
/// facing its heading) for the jobs and the world to hang their parts on, and the locations the
/// walking player can be moved between.
/// </summary>
public static class PlaceMarkers
{
    /// <summary>The location the player comes back out to from an apartment: in front of its door.</summary>
    public const string StreetLocationId = "street";

    public static SceneObject AddPlaces(SceneObject root, CityPlan plan)
    {
        var holder = new SceneObject("Places", root);
        foreach (var place in plan.Places)
            Marker(holder, place.Id, place.Position, place.Heading);
        return holder;
    }

    /// <summary>A holder of <see cref="MyLocation"/>s: each apartment's room, and the street outside its door.</summary>
    public static SceneObject AddLocations(SceneObject root, CityPlan plan)
    {
        var holder = new SceneObject("Locations", root);
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.Apartment && place.RecordId != null))
        {
            Location(holder, place.RecordId!, place.InteriorSpawn!.Value, place.Heading + 180f);
            Location(holder, StreetLocationId, place.Position, place.Heading);
        }
        return holder;
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 position, float heading)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.Position = position;
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);
        return marker;
    }

    private static void Location(SceneObject holder, string id, Vector3 spawn, float heading)
    {
        var location = new SceneObject("Location " + id, holder).AddComponent<MyLocation>();
        location.LocationInfo = new LocationSO(id);
        location.SpawnPoint = Marker(location.SceneObject, "Spawn point", spawn, heading);
    }
}
