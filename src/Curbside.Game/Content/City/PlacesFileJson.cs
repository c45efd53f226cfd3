/*
 * Holds a deserialised list of place entries, where the list itself or any entry may be null.
 */
namespace Curbside.Game.Content.City;

internal sealed class PlacesFileJson
{
    public List<PlaceEntryJson?>? Places { get; set; }
}
