using Curbside.Game.Player;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>The driving HUD's instant fill-up: a rewarded advert fills the tank of the car driven when it ends.</summary>
public sealed class FuelFillUpButton : AdOfferButton
{
    /// <summary>Less missing than this and there is nothing worth an advert.</summary>
    public const float MinimalToFill = 1f;

    public override void OnAdShown() => PlayerController.Instance?.ActiveCar?.Fuel?.FillUp();

    internal override void OnClick()
    {
        if (PlayerController.Instance?.ActiveCar?.Fuel is not { } fuel || fuel.ToFill < MinimalToFill)
            return;
        AdsManager.Instance?.ShowRewardedVideo(this, AdPlacement.GasInstantFillUp);
    }
}
