using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;

namespace Curbside.Game.UI.Quests;

/// <summary>
/// A reward card that holds the game paused until its OK button is pressed: the base of the
/// delivery quest's and the tutorial's reward panels.
/// </summary>
public abstract class RewardPanel : Component
{
    public UiButton? OkButton { get; internal set; }

    public UiText? RewardMoneyText { get; internal set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(int moneyReward)
    {
        if (RewardMoneyText != null)
            RewardMoneyText.Text = moneyReward.ToString(CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
        GameManager.Instance?.Pause(true);
    }

    /// <summary>What else pressing OK does, after the panel is hidden and the game goes on.</summary>
    protected virtual void OnClosed()
    {
    }

    protected override void OnFirstFrame()
    {
        if (OkButton != null)
            OkButton.OnClick += OnOk;
    }

    protected override void OnDestroyed()
    {
        if (OkButton != null)
            OkButton.OnClick -= OnOk;
    }

    private void OnOk()
    {
        SceneObject.SetActive(false);
        GameManager.Instance?.Pause(false);
        OnClosed();
    }
}
