using Curbside.Engine.Core;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Content.Story;

/// <summary>Makes the action components of a story file's action lists, each on its owner's object.</summary>
internal static class StoryActions
{
    public static MyAction[] Build(SceneObject owner, IReadOnlyList<StoryActionInfo> actions, StoryIndex world) =>
        [.. actions.Select(info => Build(owner, info, world))];

    private static MyAction Build(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        MyAction action = info.Kind switch
        {
            StoryActionKind.SpawnCar => new SpawnCarAction { PlacePlayer = info.PlacePlayer },
            StoryActionKind.EnableObject => new EnableObjectAction { Target = Target(owner, info, world), Disable = info.Disable },
            StoryActionKind.EnableEvent => new EnableEventAction { EventObject = world.Event(info.Event!.Id) },
            StoryActionKind.SetTransform => new SetTransformAction { ObjectToMove = Target(owner, info, world), TargetPoint = world.Point(info.Point!.Id) },
            StoryActionKind.DisablePlayerCar => new DisablePlayerCarAction(),
            StoryActionKind.ExitCarForced => new ExitCarForcedAction(),
            StoryActionKind.MovePlayerCar => new MovePlayerCarAction { TargetPoint = world.Point(info.Point!.Id) },
            StoryActionKind.Ad => new AdAction { AdPlacement = info.Placement },
            StoryActionKind.StartSequence => new StartSequenceAction { QuestV2Sequence = world.Sequence(info.Sequence!) },
            StoryActionKind.StartDialogueInteractive => new StartDialogueInteractiveAction { DialogueInteractivePlayer = Dialogue(owner, info.Conversation!, world) },
            StoryActionKind.Pickup => new PickupAction { PickableObjectInfo = info.Item },
            StoryActionKind.ShowTrunkContent => new ShowTrunkContent { TrunkContentType = info.Trunk },
            StoryActionKind.ShowCarShowroom => new ShowCarShowroomAction { SpawnCar = info.SpawnCar },
            _ => throw new ArgumentOutOfRangeException(nameof(info), info.Kind, "An action kind without a builder."),
        };
        action.IgnoreStop = info.IgnoreStop;
        return owner.AddComponent(action);
    }

    private static SceneObject? Target(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        if (info.Object != null)
            return world.Object(info.Object.Id);
        var target = ScenePath.Find(owner.Scene, info.Path!);
        if (target == null)
            owner.Scene.Runtime.Log.Error($"The story action on '{owner.Name}' names the scene object \"{info.Path}\", which the scene does not have; it does nothing.");
        return target;
    }

    private static Curbside.Game.Cutscenes.DialogueInteractivePlayer? Dialogue(SceneObject owner, string conversation, StoryIndex world)
    {
        var dialogue = world.Dialogue(conversation);
        if (dialogue == null)
            owner.Scene.Runtime.Log.Error($"No character in the scene talks the conversation \"{conversation}\"; the story action on '{owner.Name}' does nothing.");
        return dialogue;
    }
}
