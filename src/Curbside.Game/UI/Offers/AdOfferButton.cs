using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>A HUD button that offers an advert for a reward: a click asks for the advert, the reward comes once it has been shown.</summary>
public abstract class AdOfferButton : Component, IShowAd
{
    private UiButton? _btn;

    /// <summary>The button; when not set, the one on the same object.</summary>
    public UiButton? Btn
    {
        get => _btn ??= GetComponent<UiButton>();
        internal set => _btn = value;
    }

    public abstract void OnAdShown();

    internal abstract void OnClick();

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
