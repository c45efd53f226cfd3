using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Content.Story;

/// <summary>Puts the story's points and objects into the scene, so the other builders can dress the objects before the story itself is built.</summary>
public static class StoryPlaces
{
    public static StoryIndex Add(Scene scene, StoryContent story)
    {
        var world = StoryIndex.Of(scene);
        var root = new SceneObject("Story places", scene: scene);
        foreach (var point in story.Points.All)
            world.AddPoint(point.Id, Place(new SceneObject("Point " + point.Id, root), point));
        foreach (var info in story.Objects.All)
        {
            var storyObject = Place(new SceneObject(info.Id, root), info.Point);
            storyObject.SetActive(info.Active);
            world.AddObject(info.Id, storyObject);
        }
        return world;
    }

    /// <summary>A heading in degrees about the up axis: 0 faces -Z, 90 faces -X.</summary>
    public static Quaternion Rotation(float heading) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);

    private static SceneObject Place(SceneObject target, StoryPointInfo point)
    {
        target.Transform.SetPositionAndRotation(point.Position, Rotation(point.Heading));
        return target;
    }
}
