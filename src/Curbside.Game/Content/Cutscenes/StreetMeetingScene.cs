using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;
using Curbside.Game.Cutscenes;
using Curbside.Game.World.Plan;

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
        var (position, rotation) = PavementSpot.Near(plan, PavementSpot.Ahead(plan, DistanceFromStart));
        var cast = new CastMember[] { new("mira", "mira", new Vector3(1.2f, 0f, 0f), 90f), new("tomas", "tomas", new Vector3(-6f, 0f, 0f), -90f) };
        if (CutsceneSet.Build(scene, null, TimelineName, position, rotation, cast, content) is not { } cutscene)
            return null;
        cutscene.SceneObject.Name = "Street meeting cutscene";
        var key = cutscene.SceneObject.AddComponent<CutsceneHotKey>();
        key.Key = DeveloperKey;
        key.Cutscene = cutscene;
        return cutscene;
    }
}
