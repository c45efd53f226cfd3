/*
 * Sets one bool on the bound animation controller at the first processed frame, whatever the
 * clip's time or duration.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Game.World;

namespace Curbside.Game.Cutscenes.Clips;

internal sealed class AnimParamBehaviour(string paramName, bool paramValue, AnimationController? controller, Log log) : ClipBehaviour
{
    private bool _isPlayed;

    public string ParamName { get; } = paramName;

    public bool ParamValue { get; } = paramValue;

    public override void ProcessFrame(float localTime, float duration)
    {
        if (_isPlayed)
            return;
        // Set before the controller is checked, so a missing or destroyed one logs a single error,
        // not one per frame, and is not retried.
        _isPlayed = true;
        if (controller is { IsAlive: true })
            controller.SetBool(ParamName, ParamValue);
        else
            log.Error("Timeline. AnimParamBehaviour has no link to AnimatorController.");
    }
}
