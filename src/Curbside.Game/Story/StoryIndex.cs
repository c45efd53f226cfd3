using Curbside.Engine.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;

namespace Curbside.Game.Story;

/// <summary>
/// The story's things in one scene, by the ids of the story files: points, objects, events and
/// sequences the story builder made, and the cutscenes, conversations and scene events that other
/// builders of the scene make and register here before the story is built.
/// </summary>
public sealed class StoryIndex
{
    private readonly Dictionary<string, SceneObject> _points = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SimpleEvent> _events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SimpleEvent> _sceneEvents = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Quest_v2Sequence> _sequences = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CutscenePlayer> _cutscenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DialogueInteractivePlayer> _dialogues = new(StringComparer.Ordinal);

    public static StoryIndex Of(Scene scene)
    {
        if (scene.GetService<StoryIndex>() is { } world)
            return world;
        var created = new StoryIndex();
        scene.AddService(created);
        return created;
    }

    /// <summary>The cutscene that plays the timeline of this name.</summary>
    public void RegisterCutscene(string timelineName, CutscenePlayer cutscene) => _cutscenes[timelineName] = cutscene;

    /// <summary>The character's talk that plays the conversation of this id.</summary>
    public void RegisterDialogue(string conversationId, DialogueInteractivePlayer dialogue) => _dialogues[conversationId] = dialogue;

    /// <summary>An event of the scene that story events of kind Scene name by this id.</summary>
    public void RegisterSceneEvent(string id, SimpleEvent sceneEvent) => _sceneEvents[id] = sceneEvent;

    public CutscenePlayer? Cutscene(string timelineName) => _cutscenes.GetValueOrDefault(timelineName);

    public DialogueInteractivePlayer? Dialogue(string conversationId) => _dialogues.GetValueOrDefault(conversationId);

    public SimpleEvent? SceneEvent(string id) => _sceneEvents.GetValueOrDefault(id);

    public SceneObject? Point(string id) => _points.GetValueOrDefault(id);

    /// <summary>A story object of objects.json; builders put a character or prop under it.</summary>
    public SceneObject? Object(string id) => _objects.GetValueOrDefault(id);

    public SimpleEvent? Event(string id) => _events.GetValueOrDefault(id);

    public Quest_v2Sequence? Sequence(string id) => _sequences.GetValueOrDefault(id);

    internal void AddPoint(string id, SceneObject point) => _points[id] = point;

    internal void AddObject(string id, SceneObject storyObject) => _objects[id] = storyObject;

    internal void AddEvent(string id, SimpleEvent storyEvent) => _events[id] = storyEvent;

    internal void AddSequence(string id, Quest_v2Sequence sequence) => _sequences[id] = sequence;
}
