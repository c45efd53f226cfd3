using Curbside.Game.Player;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>The driving HUD's repair: the car is mended once an interstitial advert has been shown and closed.</summary>
public sealed class RepairCarButton : AdOfferButton
{
    public override void OnAdShown() => PlayerController.Instance?.ActiveCar?.Repair();

    internal override void OnClick() => AdsManager.Instance?.ShowInterstitial(AdPlacement.CarRepairButton, this);
}
