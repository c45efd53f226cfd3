using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>The driving HUD's repair: the car is mended once an interstitial advert has been shown and closed.</summary>
public sealed class RepairCarButton : Component, IShowAd
{
    private UiButton? _btn;

    /// <summary>The button; when not set, the one on the same object.</summary>
    public UiButton? Btn
    {
        get => _btn ??= GetComponent<UiButton>();
        internal set => _btn = value;
    }

    public void OnAdShown() => PlayerController.Instance?.ActiveCar?.Repair();

    internal void OnClick() => AdsManager.Instance?.ShowInterstitial(AdPlacement.CarRepairButton, this);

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
