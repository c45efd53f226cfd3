using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>Makes a standing character someone the player can talk to: their conversation, voices, and a "Talk" button at arm's reach.</summary>
public static class TalkingCharacter
{
    public const string TalkKey = "Dlg_Talk";

    /// <summary>The talker and its talk point; the caller decides what using the point does.</summary>
    public static (DialogueInteractivePlayer Talker, VisualInteractable Point) Add(SceneObject character, ConversationInfo info, ContentTable<VoiceProfile> voices)
    {
        var talker = Conversation(character, info, voices);
        // On a child of its own, as the point takes its object into the interaction layer; at the
        // height of the walking player's reach, so the character can be talked to from anywhere around.
        var talkPoint = new SceneObject("Talk point", character);
        talkPoint.Transform.LocalPosition = Vector3.UnitY;
        var point = talkPoint.AddComponent<VisualInteractable>();
        point.Ui = WorldButtonFactory.Create(talkPoint, TalkKey, Vector3.UnitY);
        return (talker, point);
    }

    /// <summary>The conversation alone on <paramref name="holder"/>, for a character who has several, each on an object of its own.</summary>
    public static DialogueInteractivePlayer Conversation(SceneObject holder, ConversationInfo info, ContentTable<VoiceProfile> voices)
    {
        holder.AddComponent<ConversationEvents>();
        var trigger = holder.AddComponent<ConversationTrigger>();
        trigger.Conversation = info.Conversation;
        trigger.Actor = () => PlayerController.Instance?.Transform.Position ?? Vector3.Zero;
        var talker = holder.AddComponent<DialogueInteractivePlayer>();
        talker.CharacterInfo = info.Character;
        talker.Voices = voices;
        return talker;
    }
}
