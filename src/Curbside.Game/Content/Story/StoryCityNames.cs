using Curbside.Game.Core.Data;
using Curbside.Game.Story.Data;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Story;

/// <summary>The City's names the story files may use, read from its places as the scene builders place them.</summary>
public static class StoryCityNames
{
    public static StoryCity Of(IReadOnlyList<Place> places, GameContent content) => new(
        places.ToDictionary(place => place.Id, place => place.Position, StringComparer.Ordinal),
        places.Where(place => place.Kind == PlaceKind.Warehouse).Select(place => place.Id).ToHashSet(StringComparer.Ordinal),
        // A delivery point stands at every taxi point whose city point the records know.
        places.Where(place => place.Kind == PlaceKind.TaxiPoint && place.RecordId != null && content.CityPoints.Find(place.RecordId) != null)
            .Select(place => place.RecordId!).ToHashSet(StringComparer.Ordinal));
}
