using Curbside.Game.Story.Delivery;

namespace Curbside.Game.Story.Actions;

/// <summary>Offers a street quest: its giver is marked and can be talked to, also when the quest was done before.</summary>
public sealed class EnableQuestAction : MyAction
{
    public string QuestId { get; internal set; } = "";

    public override void Play() => QuestManager.Instance?.EnableQuest(QuestId);
}
