/*
 * Turns each story action record into a component by switching on its kind, with helpers that
 * resolve what the record names into live scene references. Target finds a scene object by id or
 * path; Part and Behaviour go on from it to a component, while Sound and Block can create new
 * objects. Lookups happen once, while the list is built, so the objects named by path and the
 * conversations registered in the StoryIndex, as QuestGivers.Add does, have to be there before
 * Build is called. A failed path, component, HUD or conversation lookup is logged and leaves a
 * null reference in the action, which is still added to its owner.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Audio;
using Curbside.Game.Cutscenes;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;
using Curbside.Game.Vehicles;
using Curbside.Platform.Animation;

namespace Curbside.Game.Content.Story;

/// <summary>
/// Makes the action components of a story file's action lists, each on its owner's object. A
/// target the scene does not have gets one error line naming the file and field, and the action does nothing.
/// </summary>
internal static class StoryActions
{
    /// <summary>
    /// The result keeps the order of the list, one component per record, so entry i of the array
    /// belongs to actions[i]. The components all sit on the same owner, and two records of the same
    /// kind give two separate components.
    /// </summary>
    public static MyAction[] Build(SceneObject owner, IReadOnlyList<StoryActionInfo> actions, StoryIndex world) =>
        [.. actions.Select(info => Build(owner, info, world))];

    /// <summary>
    /// The record has to carry the fields its kind uses: a SetTransform record without a Point, or
    /// an EnableEvent record without an Event, throws here instead of being logged. Fields that a
    /// kind does not read are ignored.
    /// </summary>
    private static MyAction Build(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        // A new StoryActionKind needs an arm here, or building a list that contains it throws and
        // stops at that record.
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
            StoryActionKind.StartWarehouseOrder => new StartWarehouseOrderAction { WarehouseId = info.Warehouse!, EndPointId = info.DeliveryPoint!, CarType = info.Cargo },
            StoryActionKind.EnterCarForced => new EnterCarForcedAction { Car = Part<MyCarController>(owner, info, world, "car"), OwnCar = info.OwnCar },
            StoryActionKind.Traffic => new TrafficAction { Disable = info.Disable },
            StoryActionKind.PlaySound => new PlaySoundAction { AudioSource = Sound(owner, info, world) },
            StoryActionKind.ShowBlockUi => new ShowBlockUiAction { UiBlock = Block(owner, info, world) },
            StoryActionKind.ShowUiBlockCondition => new ShowUiBlockConditionAction { UiBlock = Block(owner, info, world), Condition = info.Requirement },
            StoryActionKind.HighlightImage => new HighlightImageAction { Icon = Part<UiGraphic>(owner, info, world, "HUD image") },
            StoryActionKind.HighlightInteractable => new HighlightInteractableAction { Target = Interactable(owner, info, world), CarPoint = info.CarPoint },
            StoryActionKind.ShowInteractable => new ShowInteractableAction { Target = Interactable(owner, info, world) },
            StoryActionKind.EnableInteractable => new EnableInteractableAction { VisualInteractable = Part<VisualInteractable>(owner, info, world, "interaction point"), Disable = info.Disable },
            StoryActionKind.EnableQuest => new EnableQuestAction { QuestId = info.Quest! },
            StoryActionKind.EnableLastCar => new EnableLastCarAction { Disable = info.Disable },
            StoryActionKind.EnableFpsPlayer => new EnableFpsPlayerAction { Disable = info.Disable },
            StoryActionKind.EnableAnimator => new EnableAnimatorAction
            {
                Animator = Part<CharacterAnimator>(owner, info, world, "character animator"),
                BoolParamName = info.Parameter,
                Disable = info.Disable,
                OwnIgnoreStop = info.IgnoreStop,
            },
            StoryActionKind.EnableBehaviour => new EnableBehaviourAction { Behaviour = Behaviour(owner, info, world), Disable = info.Disable, OwnIgnoreStop = info.IgnoreStop },
            _ => throw new ArgumentOutOfRangeException(nameof(info), info.Kind, "An action kind without a builder."),
        };
        // These two keep their own flag; the shared one stays off for them.
        action.IgnoreStop = info.IgnoreStop && info.Kind is not (StoryActionKind.EnableAnimator or StoryActionKind.EnableBehaviour);
        // Added last, so the references and flags are already set when the component joins its
        // owner.
        return owner.AddComponent(action);
    }

    private static SceneObject? Target(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        // An id takes precedence: when the record has an Object, its path is not looked at.
        if (info.Object != null)
            return world.Object(info.Object.Id);
        // Naming no target at all is allowed and not logged; a sound without one, for example,
        // plays from the owner.
        if (info.Path == null)
            return null;
        // The path starts at a scene root, not at the owner: "Story/Apartment/Front door" needs a
        // root called "Story".
        var target = ScenePath.Find(owner.Scene, info.Path);
        if (target == null)
            Missing(owner, info, $"the scene object \"{info.Path}\", which the scene does not have");
        return target;
    }

    /// <summary>The component on the target or under it; none when the action names no target.</summary>
    private static T? Part<T>(SceneObject owner, StoryActionInfo info, StoryIndex world, string what) where T : class
    {
        // Target has already logged a path it could not find, so returning quietly here keeps that
        // failure to one error line.
        if (Target(owner, info, world) is not { } target)
            return null;
        // The target itself wins over its descendants. Inactive ones count too, since a target may
        // be switched off while the story is being built.
        var part = target.GetComponent<T>() ?? target.GetComponentInChildren<T>(includeInactive: true);
        if (part == null)
            Missing(owner, info, $"\"{target.Name}\", which has no {what}");
        return part;
    }

    /// <summary>
    /// The search is by interface, so the match is narrowed to Component to reach its scene object.
    /// That object is the one carrying the interaction point, which may be a descendant of the
    /// named target.
    /// </summary>
    private static SceneObject? Interactable(SceneObject owner, StoryActionInfo info, StoryIndex world) =>
        Part<IInteractable>(owner, info, world, "interaction point") is Component point ? point.SceneObject : null;

    private static Component? Behaviour(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        if (Target(owner, info, world) is not { } target)
            return null;
        // Compares the exact, case-sensitive class name without its namespace: "Bed" finds a Bed
        // component, while the name of a base class finds nothing. Renaming a component class
        // therefore breaks the story files that name it.
        var behaviour = target.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(part => part.GetType().Name == info.Behaviour);
        if (behaviour == null)
            Missing(owner, info, $"\"{target.Name}\", which has no {info.Behaviour}");
        return behaviour;
    }

    /// <summary>A source of its own at the target (heard from there) or, without one, on the owner (heard everywhere).</summary>
    private static AudioSource Sound(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        var at = Target(owner, info, world);
        // Each action gets a new child object for its source, so two sounds at one target keep
        // their own clip and loop setting.
        var source = new SceneObject("Sound " + info.Sound, at ?? owner).AddComponent<AudioSource>();
        source.Clip = Clip(SoundEffects.Of(owner.Scene.Runtime), info.Sound);
        source.Loop = info.Loop;
        source.Spatial = at != null;
        return source;
    }

    private static AudioClip Clip(SoundEffects sounds, StorySound sound) => sound switch
    {
        StorySound.ButtonClick => sounds.ButtonClick,
        StorySound.Checkpoint => sounds.Checkpoint,
        StorySound.GlassBreak => sounds.GlassBreak,
        StorySound.MissionAccepted => sounds.MissionAccepted,
        StorySound.MissionCompleted => sounds.MissionCompleted,
        StorySound.Throw => sounds.Throw,
        StorySound.LoadCargo => sounds.LoadCargo,
        StorySound.PickUp => sounds.PickUp,
        StorySound.DoorOpen => sounds.DoorOpen,
        StorySound.DoorClose => sounds.DoorClose,
        StorySound.TrunkOpen => sounds.TrunkOpen,
        StorySound.TrunkClose => sounds.TrunkClose,
        StorySound.TyreScreech => sounds.TyreScreech,
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "A story sound without a clip."),
    };

    /// <summary>The block at the path, or a notice card of the story's text on the HUD.</summary>
    private static SimpleBlockUI? Block(SceneObject owner, StoryActionInfo info, StoryIndex world)
    {
        // Text takes precedence over a path, and each action with text builds its own card.
        if (info.Text != null)
        {
            // Takes the first MainPanel found going through the roots in order, even if the HUD is
            // hidden at that moment.
            if (owner.Scene.Roots.Select(root => root.GetComponentInChildren<MainPanel>(includeInactive: true)).FirstOrDefault(panel => panel != null) is { } hud)
                return StoryNoticeView.Build(hud.SceneObject, info.Text);
            Missing(owner, info, "a notice card, but the scene has no HUD to show it on");
            return null;
        }
        return Part<SimpleBlockUI>(owner, info, world, "UI block");
    }

    /// <summary>
    /// The problem text completes the sentence after "names", as in: names "Kiosk", which has no UI
    /// block. This only logs; the caller still has to return null.
    /// </summary>
    private static void Missing(SceneObject owner, StoryActionInfo info, string problem) =>
        owner.Scene.Runtime.Log.Error($"{info.Source}: the story action on '{owner.Name}' names {problem}; it does nothing.");

    private static DialogueInteractivePlayer? Dialogue(SceneObject owner, string conversation, StoryIndex world)
    {
        // The conversation has to be registered under this same id beforehand, because the player
        // found now is the one the action keeps.
        var dialogue = world.Dialogue(conversation);
        if (dialogue == null)
            owner.Scene.Runtime.Log.Error($"No character in the scene talks the conversation \"{conversation}\"; the story action on '{owner.Name}' does nothing.");
        return dialogue;
    }
}
