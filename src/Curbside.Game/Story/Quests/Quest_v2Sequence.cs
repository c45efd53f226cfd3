using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Quests;

/// <summary>
/// A chain of quests offered one by one through a start trigger: the first quest not yet done
/// decides; when its requirements do not hold, the sequence offers nothing for now.
/// </summary>
public sealed class Quest_v2Sequence : Component
{
    private Quest_v2? _activeQuest;

    public event Action? QuestStartEvent;

    public event Action? QuestCompleteEvent;

    public required Quest_v2SequenceSO Info { get; init; }

    public IReadOnlyList<Quest_v2> Quests { get; internal set; } = [];

    public SimpleEvent? StartTrigger { get; internal set; }

    public Quest_v2? ActiveQuest => _activeQuest;

    /// <summary>A next quest exists and may start now.</summary>
    public bool HasQuests => NextQuest() != null;

    /// <summary>Hides the start trigger, or shows it when there is a quest to offer.</summary>
    public void SetAvailable(bool isAvailable)
    {
        if (!isAvailable)
            StartTrigger?.Enable(false);
        else if (HasQuests)
            StartTrigger?.Enable(true);
    }

    public void StartQuest()
    {
        if (_activeQuest != null || NextQuest() is not { } quest)
            return;
        QuestStartEvent?.Invoke();
        StartTrigger?.Enable(false);
        _activeQuest = quest;
        quest.EndEvent += OnQuestEnd;
        quest.Play();
    }

    protected override void OnCreated()
    {
        if (StartTrigger != null)
            StartTrigger.ActivationEvent += StartQuest;
    }

    protected override void OnDestroyed()
    {
        if (StartTrigger != null)
            StartTrigger.ActivationEvent -= StartQuest;
    }

    private Quest_v2? NextQuest()
    {
        foreach (var quest in Quests)
            if (!quest.IsComplete)
                return quest.IsQuestAvailable ? quest : null;
        return null;
    }

    private void OnQuestEnd()
    {
        _activeQuest!.EndEvent -= OnQuestEnd;
        _activeQuest = null;
        QuestCompleteEvent?.Invoke();
    }
}
