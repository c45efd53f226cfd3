/*
 * Receives the root object of a places file from the JSON serializer; the list and its entries may
 * be null, so PlacesFile.Parse checks both.
 */
namespace Curbside.Game.Content.City.Places;

internal sealed class PlacesFileJson
{
    public List<PlaceEntryJson?>? Places { get; set; }
}
