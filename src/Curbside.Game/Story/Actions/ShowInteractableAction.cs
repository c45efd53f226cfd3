using Curbside.Engine.Core;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Story.Actions;

/// <summary>Shows the button of an interaction point, found once on the target object or under it.</summary>
public class ShowInteractableAction : MyAction
{
    private IInteractable? _int;
    private SceneObject? _target;

    public SceneObject? Target
    {
        get => _target;
        internal set
        {
            _target = value;
            _int = null;
        }
    }

    protected IInteractable? Interactable => _int ??= Target?.GetComponent<IInteractable>() ?? Target?.GetComponentInChildren<IInteractable>(includeInactive: true);

    public override void Play() => Interactable?.Show(true);
}
