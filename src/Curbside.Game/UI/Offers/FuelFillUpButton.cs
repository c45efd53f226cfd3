using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>The driving HUD's instant fill-up: a rewarded advert fills the tank of the car driven when it ends.</summary>
public sealed class FuelFillUpButton : Component, IShowAd
{
    /// <summary>Less missing than this and there is nothing worth an advert.</summary>
    public const float MinimalToFill = 1f;

    private UiButton? _btn;

    /// <summary>The button; when not set, the one on the same object.</summary>
    public UiButton? Btn
    {
        get => _btn ??= GetComponent<UiButton>();
        internal set => _btn = value;
    }

    public void OnAdShown() => PlayerController.Instance?.ActiveCar?.Fuel?.FillUp();

    internal void OnClick()
    {
        if (PlayerController.Instance?.ActiveCar?.Fuel is not { } fuel || fuel.ToFill < MinimalToFill)
            return;
        AdsManager.Instance?.ShowRewardedVideo(this, AdPlacement.GasInstantFillUp);
    }

    protected override void OnFirstFrame()
    {
        if (Btn != null)
            Btn.OnClick += OnClick;
    }

    protected override void OnDestroyed()
    {
        if (_btn != null)
            _btn.OnClick -= OnClick;
    }
}
