using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Characters;
using Curbside.Game.Cutscenes;
using Raylib_cs;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>
/// Builds a timeline cutscene with its set: the characters of its cast at their marks, the voices
/// its dialogue track speaks through, the blackout image its fades colour, and the cutscene camera
/// rig bound to the "camera" role. The set is hidden until the cutscene plays.
/// </summary>
public static class CutsceneSet
{
    /// <summary>The cast id of the roadside monster, which is not a person of the story.</summary>
    public const string NettlewickId = "nettlewick";

    /// <returns>The cutscene, or null when its timeline or a cast member's look is missing (logged).</returns>
    public static TimelineCutscene? Build(Scene scene, SceneObject? parent, string timelineName, Vector3 position, Quaternion rotation,
        IReadOnlyList<CastMember> cast, CutsceneContent content)
    {
        if (!content.Timelines.TryGetValue(timelineName, out var timeline))
        {
            scene.Runtime.Log.Error($"The timeline \"{timelineName}\" is missing; its cutscene cannot play.");
            return null;
        }
        var root = new SceneObject("Cutscene " + timelineName, parent, parent == null ? scene : null);
        var director = root.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        var player = root.AddComponent<TimelinePlayer>();
        player.Director = director;
        var cutscene = root.AddComponent<TimelineCutscene>();
        cutscene.TimelinePlayer = player;

        var stage = new SceneObject("Stage", root);
        stage.Transform.SetPositionAndRotation(position, rotation);
        foreach (var member in cast)
        {
            if (Character(stage, member) is not { } character)
            {
                scene.Runtime.Log.Error($"The cutscene \"{timelineName}\" casts \"{member.CharacterId}\", who has no look; it cannot play.");
                root.Destroy();
                return null;
            }
            director.Bind(member.Role, character);
        }
        var voices = new SceneObject("Voices", stage).AddComponent<DialoguePlayer>();
        var blackout = UiFactory.ScreenCanvas("Blackout", sortOrder: 30, stage);
        var black = UiFactory.Image(blackout.SceneObject, "Black", new Color(0, 0, 0, 0));
        black.RaycastTarget = false;
        black.Rect.Stretch();
        stage.SetActive(false);
        cutscene.StageHolder = stage;

        director.Bind("set", stage);
        director.Bind("voices", voices);
        director.Bind("blackout", black);
        if (CutsceneCamera(scene) is { } camera)
            director.Bind("camera", camera);
        else
            scene.Runtime.Log.Error($"The scene has no cutscene camera rig; the cutscene \"{timelineName}\" keeps the camera still.");
        return cutscene;
    }

    /// <summary>Turned about the vertical axis; 90 faces along the set's -X, -90 along its +X.</summary>
    public static Quaternion Facing(float yawDegrees) => MathUtil.FromEulerDegrees(new Vector3(0f, yawDegrees, 0f));

    private static SceneObject? Character(SceneObject stage, CastMember member)
    {
        if (member.CharacterId == NettlewickId)
            return Nettlewick.Create(stage, member.Position, Facing(member.Heading));
        return StoryCharacters.LookOf(member.CharacterId) is { } look
            ? StoryCharacters.Create(stage, look, member.Position, Facing(member.Heading)).SceneObject
            : null;
    }

    private static SceneObject? CutsceneCamera(Scene scene) =>
        scene.FindAll<MyCameraHandler>(includeInactive: true).FirstOrDefault(handler => handler.CamType == GameCameraType.Cutscene)?.SceneObject;
}
