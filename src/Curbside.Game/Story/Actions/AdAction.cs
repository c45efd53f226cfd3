using Curbside.Game.Services;

namespace Curbside.Game.Story.Actions;

/// <summary>Asks for an interstitial advert for the beat's placement; the pacing rules decide whether one shows.</summary>
public sealed class AdAction : MyAction
{
    public AdPlacement AdPlacement { get; internal set; }

    public override void Play() => AdsManager.Instance?.ShowInterstitial(AdPlacement);
}
