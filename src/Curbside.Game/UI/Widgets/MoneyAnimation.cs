using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Tweening;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>
/// The pop-up of a money gain: it drifts up from under the counter and goes after its delay.
/// Gains that come while it is up are not shown on their own; the counter has the total.
/// </summary>
public sealed class MoneyAnimation : Component
{
    /// <summary>Canvas units the pop-up drifts up while it is shown.</summary>
    public const float Rise = 18f;

    private float _delay = 2f;
    private Routine? _hide;
    private Tween? _drift;
    private UiRect? _viewRect;
    private Vector2 _restPosition;

    /// <summary>The pop-up is up.</summary>
    public bool IsActive { get; private set; }

    internal SceneObject? View { get; set; }

    /// <summary>Seconds the pop-up stays.</summary>
    internal float Delay
    {
        get => _delay;
        set => _delay = Math.Max(0f, value);
    }

    internal UiText? MoneyText { get; set; }

    public void Show(int addMoney)
    {
        if (IsActive)
            return;
        StopRoutine(_hide);
        IsActive = true;
        if (MoneyText != null)
            MoneyText.Text = addMoney.ToString(CultureInfo.InvariantCulture);
        View?.SetActive(true);
        Drift();
        _hide = StartRoutine(HideLater());
    }

    protected override void OnCreated()
    {
        _viewRect = View?.GetComponent<UiRect>();
        if (_viewRect != null)
            _restPosition = _viewRect.AnchoredPosition;
    }

    // Switching the HUD off stops the hide routine, so the pop-up goes with it rather than staying up for good.
    protected override void OnDisabled()
    {
        View?.SetActive(false);
        IsActive = false;
    }

    private void Drift()
    {
        if (_viewRect is not { } rect)
            return;
        _drift?.Kill();
        var start = _restPosition;
        _drift = Tweens.Float(0f, 1f, _delay, t => rect.AnchoredPosition = start - new Vector2(0f, Rise * t)).SetTarget(this);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(_delay);
        View?.SetActive(false);
        IsActive = false;
    }
}
