using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;

namespace Curbside.Game.Story.Quests;

/// <summary>
/// The quest sequences as one city activity: while a quest runs every start trigger is hidden and
/// the other activities are off; when it ends the sequences with a quest to offer show theirs again.
/// </summary>
public sealed class Quest_v2Manager : Component, ICityActivity
{
    private Quest_v2Sequence[] _sequences = [];

    public static Quest_v2Manager? Instance { get; private set; }

    public event Action<bool, ICityActivity>? StartActivityEvent;

    /// <summary>The object the sequences stand under; gathered on creation.</summary>
    public SceneObject? QuestSequencesHolder { get; internal set; }

    public IReadOnlyList<Quest_v2Sequence> Sequences => _sequences;

    public void SetActive(bool isActive)
    {
        foreach (var sequence in _sequences)
            sequence.SetAvailable(isActive);
    }

    protected override void OnCreated()
    {
        Instance = this;
        CityActivityRegistry.Of(SceneObject.Scene).Register(CityActivitySlot.Quest_v2Manager, this);
        if (QuestSequencesHolder != null)
            _sequences = [.. QuestSequencesHolder.GetComponentsInChildren<Quest_v2Sequence>()];
        foreach (var sequence in _sequences)
        {
            sequence.QuestStartEvent += OnQuestStart;
            sequence.QuestCompleteEvent += OnQuestComplete;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var sequence in _sequences)
        {
            sequence.QuestStartEvent -= OnQuestStart;
            sequence.QuestCompleteEvent -= OnQuestComplete;
        }
        if (Instance == this)
            Instance = null;
    }

    private void OnQuestStart()
    {
        SetActive(false);
        StartActivityEvent?.Invoke(true, this);
    }

    private void OnQuestComplete()
    {
        SetActive(true);
        StartActivityEvent?.Invoke(false, this);
    }
}
