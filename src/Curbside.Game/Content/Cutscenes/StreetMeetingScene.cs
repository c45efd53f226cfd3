using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Characters;
using Curbside.Game.Cutscenes;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>
/// The street meeting: Mira waits on the pavement, Tomas hurries up, they talk in three voiced
/// lines under a moving camera between a fade from black and a fade to black. The set stands a
/// little ahead of the player's start; in developer mode F6 plays it.
/// </summary>
public static class StreetMeetingScene
{
    public const string TimelineName = "street-meeting";
    public const KeyboardKey DeveloperKey = KeyboardKey.F6;

    /// <summary>How far along the start car's heading the set stands, in metres.</summary>
    private const float DistanceFromStart = 14f;

    public static TimelineCutscene? Add(Scene scene, CityPlan plan, CutsceneContent content)
    {
        if (!content.Timelines.TryGetValue(TimelineName, out var timeline))
        {
            scene.Runtime.Log.Error($"The timeline \"{TimelineName}\" is missing; the street meeting cannot play.");
            return null;
        }
        var (position, rotation) = PavementSpot.Near(plan, PavementSpot.Ahead(plan, DistanceFromStart));

        var root = new SceneObject("Street meeting cutscene", scene: scene);
        var director = root.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        var player = root.AddComponent<TimelinePlayer>();
        player.Director = director;
        var cutscene = root.AddComponent<TimelineCutscene>();
        cutscene.TimelinePlayer = player;
        var key = root.AddComponent<CutsceneHotKey>();
        key.Key = DeveloperKey;
        key.Cutscene = cutscene;

        var stage = new SceneObject("Stage", root);
        stage.Transform.SetPositionAndRotation(position, rotation);
        var mira = StoryCharacters.Create(stage, StoryCharacters.Mira, new Vector3(1.2f, 0f, 0f), Facing(90f));
        var tomas = StoryCharacters.Create(stage, StoryCharacters.Tomas, new Vector3(-6f, 0f, 0f), Facing(-90f));
        var voices = new SceneObject("Voices", stage).AddComponent<DialoguePlayer>();
        var blackout = UiFactory.ScreenCanvas("Blackout", sortOrder: 30, stage);
        var black = UiFactory.Image(blackout.SceneObject, "Black", new Color(0, 0, 0, 0));
        black.RaycastTarget = false;
        black.Rect.Stretch();
        stage.SetActive(false);
        cutscene.StageHolder = stage;

        director.Bind("set", stage);
        director.Bind("mira", mira);
        director.Bind("tomas", tomas);
        director.Bind("voices", voices);
        director.Bind("blackout", black);
        if (CutsceneCamera(scene) is { } camera)
            director.Bind("camera", camera);
        else
            scene.Runtime.Log.Error("The scene has no cutscene camera rig; the street meeting keeps the camera still.");
        return cutscene;
    }

    /// <summary>Turned about the vertical axis; 90 faces along the set's -X, -90 along its +X.</summary>
    private static Quaternion Facing(float yawDegrees) => MathUtil.FromEulerDegrees(new Vector3(0f, yawDegrees, 0f));

    private static SceneObject? CutsceneCamera(Scene scene) =>
        scene.FindAll<MyCameraHandler>(includeInactive: true).FirstOrDefault(handler => handler.CamType == GameCameraType.Cutscene)?.SceneObject;
}
