/*
 * Speaks one dialogue line through the bound player on the clip's first processed frame and hides
 * it when the clip ends.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

internal sealed class DialogueLineBehaviour(int lineIndex, DialoguePlayer? boundPlayer, Log log) : ClipBehaviour
{
    private bool _isPlayed;
    private DialoguePlayer? _dialoguePlayer;

    public int LineIndex { get; } = lineIndex;

    public override void ProcessFrame(float localTime, float duration)
    {
        if (_isPlayed)
            return;
        // Set before the player is checked, so a missing or dead player logs one error, not one
        // per frame.
        _isPlayed = true;
        if (boundPlayer is { IsAlive: true })
        {
            _dialoguePlayer = boundPlayer;
            _dialoguePlayer.PlayLine(LineIndex, false);
        }
        else
            log.Error("Timeline. DialogueLineBehaviour has no link to DialoguePlayer.");
    }

    public override void OnClipEnd()
    {
        if (_isPlayed && _dialoguePlayer != null)
            _dialoguePlayer.HideLine();
    }
}
