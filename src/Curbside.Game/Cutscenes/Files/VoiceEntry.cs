/*
 * Carries one voice's settings; a null number means unset, unlike a given 0.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class VoiceEntry
{
    public string? Id { get; set; }
    public float? Pitch { get; set; }
    public float? Timbre { get; set; }
    public float? SyllableRate { get; set; }
    public float? Breath { get; set; }
}
