/*
 * Decides whether loading a stage demands a cutscene or reads steps.
 */
namespace Curbside.Game.Story.Data;

public enum StageKind
{
    Cutscene,
    Quest,
}
