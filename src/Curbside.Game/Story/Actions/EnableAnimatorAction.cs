using Curbside.Platform.Animation;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Sets a bool parameter of a character's animator (such as "Waving") on, or off with
/// <see cref="Disable"/>, and the other way when stopped. Only its own <see cref="OwnIgnoreStop"/>
/// keeps the value after the owner ends.
/// </summary>
public sealed class EnableAnimatorAction : MyAction
{
    private int _hash;

    public CharacterAnimator? Animator { get; internal set; }

    public string BoolParamName { get; internal set; } = "active";

    public bool Disable { get; internal set; }

    /// <summary>Keeps the value after the owner ends; the shared <see cref="MyAction.IgnoreStop"/> does not count here.</summary>
    public bool OwnIgnoreStop { get; internal set; }

    // 0 stands for "not worked out yet", so a name whose id is 0 is worked out every time.
    private int Hash => _hash != 0 ? _hash : _hash = AnimatorParameters.ToId(BoolParamName);

    public override void Play() => Animator?.Parameters.SetBool(Hash, !Disable);

    public override void Stop()
    {
        if (!OwnIgnoreStop)
            Animator?.Parameters.SetBool(Hash, Disable);
    }
}
