using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core.Activities;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story.Delivery;

/// <summary>
/// The delivery quests of the city as one city activity: while a quest runs the other activities
/// are off and no other quest is offered; meanwhile the nearest offered giver carries a marker.
/// </summary>
public sealed class QuestManager : Component, ICityActivity
{
    /// <summary>Metres within which the nearest giver's marker shows.</summary>
    public const float MaxMarkerVisibleDistance = 30f;

    private IQuest[] _quests = [];
    private SceneObject? _lastShownMarkerTarget;

    public static QuestManager? Instance { get; private set; }

    public event Action<bool, ICityActivity>? StartActivityEvent;

    public IReadOnlyList<IQuest> Quests => _quests;

    /// <summary>The running quest, if any.</summary>
    public IQuest? ActiveQuest { get; private set; }

    /// <summary>The giver currently marked as the nearest quest on offer.</summary>
    public SceneObject? MarkedGiver => _lastShownMarkerTarget;

    private static WorldMarkersController? Markers => UiManager.Instance?.MainPanel?.MarkersController;

    public void SetActive(bool isActive)
    {
        foreach (var quest in _quests)
            SetQuestAvailable(quest, isActive);
    }

    /// <summary>Offers the quest's giver again, done or not; the story uses it.</summary>
    public void EnableQuest(string questId) => GetQuest(questId)?.SetAvailable(true);

    public bool IsQuestComplete(string questId) => GetQuest(questId)?.IsQuestComplete ?? false;

    public IQuest? GetQuest(string questId)
    {
        var quest = Array.Find(_quests, q => q.CompareId(questId));
        if (quest == null)
            SceneObject.Scene.Runtime.Log.Warning($"No delivery quest of the scene has the id '{questId}'.");
        return quest;
    }

    public void CancelActiveQuest()
    {
        if (ActiveQuest is not { } quest)
            return;
        quest.Cancel();
        ActiveQuest = null;
        SetActive(true);
        StartActivityEvent?.Invoke(false, this);
    }

    public void OnQuestStart(IQuest quest)
    {
        SetActive(false);
        ActiveQuest = quest;
        StartActivityEvent?.Invoke(true, this);
        AudioManager.Instance?.AcceptMissionSound?.Play(false);
    }

    public void OnQuestCompleted(IQuest quest)
    {
        SetActive(true);
        if (ReferenceEquals(ActiveQuest, quest))
            ActiveQuest = null;
        StartActivityEvent?.Invoke(false, this);
        AudioManager.Instance?.CompleteMissionSound?.Play(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        _quests = [.. GetComponentsInChildren<IQuest>()];
        CityActivityRegistry.Of(SceneObject.Scene).Register(CityActivitySlot.QuestManager, this);
    }

    protected override void OnFirstFrame()
    {
        foreach (var quest in _quests)
            if (quest.IsQuestComplete)
                quest.SetAvailable(false);
    }

    protected override void OnFrame() => UpdateNearestMarker();

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void SetQuestAvailable(IQuest quest, bool available)
    {
        if (!quest.IsQuestComplete)
            quest.SetAvailable(available);
    }

    private void UpdateNearestMarker()
    {
        SceneObject? nearest = null;
        if (PlayerController.Instance is { } player)
        {
            var from = player.PlayerTransform.Position;
            var bestDistance = float.MaxValue;
            // Strictly nearer wins, so on a tie the earlier quest keeps the marker.
            foreach (var quest in _quests)
            {
                if (!quest.IsAvailable || quest.GetOverlayMarkerPoint() is not { } point)
                    continue;
                var distance = Vector3.DistanceSquared(from, point.Transform.Position);
                if (distance < bestDistance)
                    (nearest, bestDistance) = (point, distance);
            }
        }
        if (nearest != null && nearest == _lastShownMarkerTarget)
            return;
        if (_lastShownMarkerTarget != null)
            Markers?.HideMarker(_lastShownMarkerTarget);
        _lastShownMarkerTarget = nearest;
        if (nearest != null)
            Markers?.ShowMarker(nearest, WorldMarkerType.QuestAvailable, MaxMarkerVisibleDistance);
    }
}
