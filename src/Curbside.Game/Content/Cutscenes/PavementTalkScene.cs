using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Characters;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>
/// Ada, standing on the pavement beside the player's start car, with a "Talk" button
/// that opens her branching conversation. Placed in developer mode only, until the story puts
/// its characters in the City.
/// </summary>
public static class PavementTalkScene
{
    public const string ConversationId = "ada-street";

    /// <summary>Metres along the start car's heading: level with its back, seen over the roof from where the player starts.</summary>
    private const float DistanceFromStart = -2f;

    public static DialogueInteractivePlayer? Add(Scene scene, CityPlan plan, CutsceneContent content)
    {
        if (!scene.Runtime.Options.DeveloperMode)
            return null;
        if (content.Conversations.Find(ConversationId) is not { } info)
        {
            scene.Runtime.Log.Error($"The conversation \"{ConversationId}\" is missing; Ada does not come out.");
            return null;
        }
        var (position, rotation) = PavementSpot.Near(plan, PavementSpot.Ahead(plan, DistanceFromStart));
        var spot = new SceneObject("Pavement talk", scene: scene);
        // Facing the road, where the player comes from.
        spot.Transform.SetPositionAndRotation(position, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var ada = StoryCharacters.Create(spot, StoryCharacters.Ada, Vector3.Zero, Quaternion.Identity).SceneObject;

        var (talker, point) = TalkingCharacter.Add(ada, info, content.Voices);
        point.InteractionEvent += talker.Play;
        // While the talk runs the button stays away, so a stray click does not start it over; the
        // player still stands beside her when it ends, so it comes back.
        talker.StartEvent += () => Offer(point, false);
        talker.EndEvent += () => Offer(point, true);
        return talker;
    }

    private static void Offer(VisualInteractable point, bool offer)
    {
        point.Disable(!offer);
        point.Show(offer);
    }
}
