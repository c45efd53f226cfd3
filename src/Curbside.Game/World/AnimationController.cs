using Curbside.Engine.Core;
using Curbside.Platform.Animation;

namespace Curbside.Game.World;

/// <summary>The game's hold on a character's animation state machine: parameters by name, and the machine on or off.</summary>
public sealed class AnimationController : Component
{
    private CharacterAnimator? _anim;

    private CharacterAnimator? Animator => Cached(ref _anim);

    public void SetBool(string name, bool value) => Animator?.SetBool(AnimatorParameters.ToId(name), value);

    public void SetTrigger(string name) => Animator?.SetTrigger(AnimatorParameters.ToId(name));

    public void EnableAnimator(bool enable)
    {
        if (Animator is { } animator)
            animator.Enabled = enable;
    }
}
