/*
 * Turns each story event of the files into an "Event" object that carries a SimpleEvent of the
 * wanted kind, and files it in the StoryIndex under its id, where quests and stages look it up.
 * The outer Build goes through the list; the inner one places the holder, lets Source choose the
 * component by kind and wraps it in a marker when the event has a point. Cutscenes, conversations
 * and scene events made elsewhere must be registered before this runs, because they are looked up
 * on the spot.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Cars;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;
using Curbside.Game.Story.Events;
using Curbside.Game.UI.Map;

namespace Curbside.Game.Content.Story;

/// <summary>
/// Makes the scene events of the story file. An event with a point becomes a task marker there:
/// while a step waits for it, the HUD marker, the route arrow and the maps' route lead to it.
/// </summary>
internal static class StoryEvents
{
    private const string WalkingPlayerTag = "Player";

    /// <summary>Metres of the reach volume's height, enough for a car and the walking player.</summary>
    private const float VolumeHeight = 4f;

    /// <summary>Height of an interact event's button above its point.</summary>
    private static readonly Vector3 ButtonOffset = new(0f, 1.3f, 0f);

    public static void Build(SceneObject root, IReadOnlyList<StoryEventInfo> events, StoryIndex world)
    {
        foreach (var info in events)
            world.AddEvent(info.Id, Build(root, info, world));
    }

    /// <summary>
    /// Returns what a story step will wait for: the marker when there is a point, with the real
    /// source as its CompleteTrigger, else the source itself.
    /// </summary>
    private static SimpleEvent Build(SceneObject root, StoryEventInfo info, StoryIndex world)
    {
        var holder = new SceneObject("Event " + info.Id, root);
        if (info.Point != null)
            holder.Transform.SetPositionAndRotation(info.Point.Position, StoryPlaces.Rotation(info.Point.Heading));
        var fired = Source(holder, info, world);
        fired.IsDisposable = info.OneShot;
        var result = info.Point == null ? fired : Marker(holder, info, fired);
        result.IsDisposable = info.OneShot;
        // Hidden only once everything is attached, so the volume or button below the holder is
        // hidden with it and every event starts out inactive.
        holder.SetActive(false);
        return result;
    }

    /// <summary>
    /// The file must give a Cutscene, Conversation or Quest for the kind that needs it; the
    /// null-forgiving marks here check nothing at run time.
    /// </summary>
    private static SimpleEvent Source(SceneObject holder, StoryEventInfo info, StoryIndex world)
    {
        switch (info.Kind)
        {
            case StoryEventKind.Reach:
                return Volume(holder, info);
            case StoryEventKind.Interact:
                return Button(holder, info);
            case StoryEventKind.CutsceneEnd:
                var end = holder.AddComponent<CutsceneEndEvent>();
                end.CutscenePlayer = StoryCutscenePlayers.Find(holder.Scene, info.Cutscene!, world);
                // A missing cutscene is logged, yet the event is still returned, so its id stays
                // in the index for the steps that name it.
                if (end.CutscenePlayer == null)
                    holder.Scene.Runtime.Log.Error($"The story event \"{info.Id}\" waits for the cutscene \"{info.Cutscene}\", which the scene does not have; it never fires.");
                return end;
            case StoryEventKind.DialogueEnd:
                var talk = holder.AddComponent<DialogueEndEvent>();
                talk.Dialogue = world.Dialogue(info.Conversation!);
                if (talk.Dialogue == null)
                    holder.Scene.Runtime.Log.Error($"The story event \"{info.Id}\" waits for the conversation \"{info.Conversation}\", which no character in the scene talks; it never fires.");
                return talk;
            case StoryEventKind.QuestComplete:
                var quest = holder.AddComponent<QuestCompleteEvent>();
                quest.QuestId = info.Quest!;
                return quest;
            case StoryEventKind.WarehouseOrderComplete:
                return holder.AddComponent<WarehouseOrderCompleteEvent>();
            default:
                return Relay(holder, info, world);
        }
    }

    // An event another builder made: this one fires with it, so the story can show and hide its own.
    private static SimpleEvent Relay(SceneObject holder, StoryEventInfo info, StoryIndex world)
    {
        var relay = holder.AddComponent<RelayEvent>();
        // Without a path the source is the scene event registered under this event's own id; with
        // one it is the SimpleEvent on the object at that path.
        var source = info.Path == null ? world.SceneEvent(info.Id) : ScenePath.Find(holder.Scene, info.Path)?.GetComponent<SimpleEvent>();
        if (source != null)
            relay.Follow(source);
        else
            holder.Scene.Runtime.Log.Error($"The story event \"{info.Id}\" is of kind Scene, but the scene has no event {(info.Path == null ? "registered under that id" : $"at \"{info.Path}\"")}; it never fires.");
        return relay;
    }

    private static SimpleEvent Volume(SceneObject holder, StoryEventInfo info)
    {
        var volume = new SceneObject("Volume", holder);
        volume.Transform.LocalPosition = new Vector3(0f, VolumeHeight * 0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        // The box is square and its centre sits half its height up: a radius of 3 gives 6 by 4 by
        // 6 metres, from the point's level to 4 metres above it.
        box.Size = new Vector3(info.Radius * 2f, VolumeHeight, info.Radius * 2f);
        box.IsTrigger = true;
        var reached = volume.AddComponent<SimpleEvent>();
        // An empty target tag accepts the walking player as well as the player's car. A
        // TriggerEvent holds one tag, so each tag gets its own, and all of them activate the same
        // event.
        string[] tags = info.TargetTag.Length > 0 ? [info.TargetTag] : [WalkingPlayerTag, PlayerCarBuilder.PlayerCarTag];
        foreach (var tag in tags)
        {
            var trigger = volume.AddComponent<TriggerEvent>();
            trigger.TargetTag = tag;
            trigger.ActivationEvent += reached.Activate;
        }
        return reached;
    }

    private static SimpleEvent Button(SceneObject holder, StoryEventInfo info)
    {
        var point = new SceneObject("Button point", holder);
        point.Transform.LocalPosition = ButtonOffset;
        var interactable = point.AddComponent<VisualInteractable>();
        interactable.Ui = WorldButtonFactory.Create(point, info.Label!, Vector3.Zero);
        return point.AddComponent<InteractableEvent>();
    }

    private static TaskMarker Marker(SceneObject holder, StoryEventInfo info, SimpleEvent fired)
    {
        var marker = holder.AddComponent<TaskMarker>();
        marker.CompleteTrigger = fired;
        // The holder already stands at the event's point, so it serves as the place to navigate
        // to.
        marker.NavigationTarget = holder;
        marker.OverlayMarker = true;
        marker.OverlayMarkerType = info.Marker;
        marker.GuideArrow = true;
        marker.MapIcon = MapIconKind.Target;
        return marker;
    }
}
