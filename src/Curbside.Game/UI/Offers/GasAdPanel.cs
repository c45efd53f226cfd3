using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>Offered at a pump the player cannot pay: an advert for a free fill, or cancel and leave the station as it was.</summary>
public sealed class GasAdPanel : Component, IShowAd
{
    public UiButton? AdButton { get; internal set; }

    public UiButton? CancelButton { get; internal set; }

    /// <summary>The station whose pump opened the panel.</summary>
    public IGasAdStation? GasStation { get; private set; }

    public void Show(IGasAdStation gasStation)
    {
        GasStation = gasStation;
        SceneObject.SetActive(true);
        // The player stands at the pump looking round with a held cursor: free it for the buttons.
        Runtime.Input.CursorLocked = false;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnAdShown()
    {
        Hide();
        GasStation?.OnGasAdShown();
    }

    protected override void OnFirstFrame()
    {
        if (AdButton != null)
            AdButton.OnClick += OnAdClicked;
        if (CancelButton != null)
            CancelButton.OnClick += Hide;
    }

    protected override void OnDestroyed()
    {
        if (AdButton != null)
            AdButton.OnClick -= OnAdClicked;
        if (CancelButton != null)
            CancelButton.OnClick -= Hide;
    }

    private void OnAdClicked() => AdsManager.Instance?.ShowInterstitial(AdPlacement.GasStationFreeFillUp, this);
}
