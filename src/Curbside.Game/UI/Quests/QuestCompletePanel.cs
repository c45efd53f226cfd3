using Curbside.Game.Services;

namespace Curbside.Game.UI.Quests;

/// <summary>The money a finished delivery quest paid; closing it offers the quest's advert break.</summary>
public sealed class QuestCompletePanel : RewardPanel
{
    protected override void OnClosed() => AdsManager.Instance?.ShowInterstitial(AdPlacement.DeliveryQuestComplete);
}
