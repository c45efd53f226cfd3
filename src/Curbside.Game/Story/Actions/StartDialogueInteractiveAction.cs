/*
 * Plays the assigned interactive conversation when the action runs, and does nothing when no
 * player is assigned.
 */
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Story.Actions;

/// <summary>Starts a conversation with its answers.</summary>
public sealed class StartDialogueInteractiveAction : MyAction
{
    public DialogueInteractivePlayer? DialogueInteractivePlayer { get; internal set; }

    public override void Play() => DialogueInteractivePlayer?.Play();
}
