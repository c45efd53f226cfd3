/*
 * Carries one spoken line's data; null marks a value left unset.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class DialogueLineEntry
{
    public string? ActorName { get; set; }
    public string? LineText { get; set; }
    public string? Voice { get; set; }
    public float? Delay { get; set; }
}
