using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.World.Ragdolls;

/// <summary>One bone of a ragdoll: tells its body when it hits something other than a bone of the same body.</summary>
public sealed class RagdollPart : Component
{
    public RagdollController? Root { get; internal set; }

    protected override void OnContactBegin(Contact contact)
    {
        if (Root == null || contact.OtherSceneObject.Tag == SceneObject.Tag)
            return;
        Root.OnRagdollPartHitSomething(contact.Other);
    }
}
