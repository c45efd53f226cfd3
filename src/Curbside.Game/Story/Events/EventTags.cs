using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.Story.Events;

/// <summary>The tag test of the volume events: an empty tag takes every object.</summary>
internal static class EventTags
{
    public static bool Matches(string targetTag, SceneObject other) =>
        targetTag.Length == 0 || other.Tag == targetTag;

    /// <summary>A collision names the object of the body that hit, not the part of it that touched.</summary>
    public static SceneObject Hitter(in Contact contact) =>
        contact.OtherRigidbody?.SceneObject ?? contact.OtherSceneObject;
}
