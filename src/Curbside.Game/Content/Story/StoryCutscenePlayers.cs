using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Cutscenes;
using Curbside.Game.Story;
using Raylib_cs;

namespace Curbside.Game.Content.Story;

/// <summary>
/// The cutscene a story stage or step plays: the one a builder registered for the timeline (in the
/// <see cref="StoryIndex"/> or the City's <see cref="StoryCutscenes"/>), else a
/// plain one made here, whose timeline may name the roles "camera", "voices" and "blackout" and any
/// story point or object by its id.
/// </summary>
internal static class StoryCutscenePlayers
{
    public const string CameraRole = "camera";
    public const string VoicesRole = "voices";
    public const string BlackoutRole = "blackout";

    public static CutscenePlayer? Find(Scene scene, string timelineName, StoryIndex world)
    {
        if ((world.Cutscene(timelineName) ?? scene.GetService<StoryCutscenes>()?.Find(timelineName)) is { } registered)
            return registered;
        var content = scene.Runtime.Scenes.Persistent.GetService<CutsceneContent>();
        if (content == null || !content.Timelines.TryGetValue(timelineName, out var timeline))
        {
            scene.Runtime.Log.Error($"The cutscene \"{timelineName}\" has no timeline; the story skips it.");
            return null;
        }
        var cutscene = Build(scene, timeline, world);
        world.RegisterCutscene(timelineName, cutscene);
        return cutscene;
    }

    private static TimelineCutscene Build(Scene scene, TimelineAsset timeline, StoryIndex world)
    {
        var root = new SceneObject("Cutscene " + timeline.Name, scene: scene);
        var director = root.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        var player = root.AddComponent<TimelinePlayer>();
        player.Director = director;
        var cutscene = root.AddComponent<TimelineCutscene>();
        cutscene.TimelinePlayer = player;

        var stage = new SceneObject("Stage", root);
        director.Bind(VoicesRole, new SceneObject("Voices", stage).AddComponent<DialoguePlayer>());
        var blackout = UiFactory.ScreenCanvas("Blackout", sortOrder: 30, stage);
        var black = UiFactory.Image(blackout.SceneObject, "Black", new Color(0, 0, 0, 0));
        black.RaycastTarget = false;
        black.Rect.Stretch();
        director.Bind(BlackoutRole, black);
        stage.SetActive(false);
        cutscene.StageHolder = stage;

        if (scene.FindAll<MyCameraHandler>(includeInactive: true).FirstOrDefault(handler => handler.CamType == GameCameraType.Cutscene) is { } camera)
            director.Bind(CameraRole, camera.SceneObject);
        foreach (var role in timeline.Roles)
            if ((world.Object(role) ?? world.Point(role)) is { } target)
                director.Bind(role, target);
        return cutscene;
    }
}
