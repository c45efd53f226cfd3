using Curbside.Game.Core.Data;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Places;

/// <summary>
/// Checks that every game record a places file names exists, so a typo stops start-up with the
/// file and field instead of surfacing later as a missing car or taxi point.
/// </summary>
public static class PlaceRecords
{
    public static void Verify(IReadOnlyList<Place> places, string file, GameContent content)
    {
        for (var i = 0; i < places.Count; i++)
        {
            var place = places[i];
            if (place.RecordId is { } recordId && !RecordExists(place.Kind, recordId, content))
                throw new ContentException(file, $"places[{i}].recordId", $"no {place.Kind} record has the id '{recordId}'");
            for (var car = 0; car < place.Cars.Count; car++)
                if (content.Cars.Find(place.Cars[car]) == null)
                    throw new ContentException(file, $"places[{i}].cars[{car}]", $"no car has the id '{place.Cars[car]}'");
        }
    }

    private static bool RecordExists(PlaceKind kind, string id, GameContent content) => kind switch
    {
        PlaceKind.Apartment => content.Locations.Find(id) != null,
        _ => content.CityPoints.Find(id) != null,
    };
}
