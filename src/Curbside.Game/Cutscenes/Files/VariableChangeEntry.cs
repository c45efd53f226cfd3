/*
 * Carries one variable change; null keeps an unset Value distinct from 0.
 */
namespace Curbside.Game.Cutscenes.Files;

internal sealed class VariableChangeEntry
{
    public string? Variable { get; set; }
    public int? Value { get; set; }
    public bool? Add { get; set; }
}
