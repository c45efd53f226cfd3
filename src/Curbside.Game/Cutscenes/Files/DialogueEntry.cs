/*
 * Carries one dialogue from JSON, unchecked until CutsceneContent converts it.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class DialogueEntry
{
    public string? Id { get; set; }
    public List<DialogueLineEntry?>? Lines { get; set; }
}
