/*
 * Draws a car's unlock condition from the counts its caller passes in, keeping no progress of its
 * own. UpdateUI hides the whole object when there is no condition; otherwise it picks the progress
 * or the done block, fills that block's texts through the per-condition helpers and shows the
 * object. A press of MissionButton leaves as MissionButtonClick, so the subscriber decides what
 * follows.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Shop;

/// <summary>
/// What a car asks before it can be bought, such as a number of taxi rides: the progress with a
/// button straight into a ride, or the condition marked done.
/// </summary>
public sealed class UnlockConditionBlockUI : OneButtonWidget
{
    public event Action? MissionButtonClick;

    public SceneObject? ProgressBlock { get; set; }

    public SceneObject? DoneBlock { get; set; }

    public UiButton? MissionButton { get; set; }

    public UiText? ProgressCountText { get; set; }

    public UiText? DoneTitleText { get; set; }

    public UiText? DoneCountText { get; set; }

    /// <summary>The taxi picture of the progress block, shown for a taxi-rides condition.</summary>
    public SceneObject? TaxiSprite { get; set; }

    /// <summary>
    /// Read on each UpdateUI, so a changed key shows only after the next call.
    /// </summary>
    public string TaxiProgressLocalizationKey { get; set; } = "";

    public string TaxiDoneLocalizationKey { get; set; } = "";

    public void UpdateUI(CarUnlockCondition condition, int completed, int required)
    {
        if (condition == CarUnlockCondition.None)
        {
            Hide();
            return;
        }
        // Reaching the number is enough: 5 of 5 is done, and so is a requirement of 0.
        var done = completed >= required;
        ProgressBlock?.SetActive(!done);
        DoneBlock?.SetActive(done);
        if (!done)
        {
            var icon = IconOf(condition);
            TaxiSprite?.SetActive(icon == TaxiSprite);
            if (ProgressCountText != null)
                ProgressCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}: {1}/{2}", ProgressText(condition), completed, required);
        }
        else
        {
            if (DoneTitleText != null)
                DoneTitleText.Text = DoneText(condition);
            // Shows the requirement twice, so 7 rides out of 5 read "5/5", not "7/5".
            if (DoneCountText != null)
                DoneCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", required, required);
        }
        // Comes after the texts are filled, and brings the block back if an earlier call hid it.
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override UiButton? ClickSource => MissionButton;

    protected override void OnButtonClicked() => MissionButtonClick?.Invoke();

    /// <summary>
    /// A new condition needs its own case here, in ProgressText and in DoneText; without one, an
    /// error is logged and drawing goes on with no icon or an empty text.
    /// </summary>
    private SceneObject? IconOf(CarUnlockCondition condition)
    {
        if (condition == CarUnlockCondition.TaxiMissions)
            return TaxiSprite;
        Log.Error($"No sprite for Unlock Condition: {condition}.");
        return null;
    }

    private string ProgressText(CarUnlockCondition condition)
    {
        if (condition == CarUnlockCondition.TaxiMissions)
            return LocalizationManager.GetText(TaxiProgressLocalizationKey);
        Log.Error($"No progress text for Unlock Condition: {condition}.");
        return "";
    }

    private string DoneText(CarUnlockCondition condition)
    {
        if (condition == CarUnlockCondition.TaxiMissions)
            return LocalizationManager.GetText(TaxiDoneLocalizationKey);
        Log.Error($"No done text for Unlock Condition: {condition}.");
        return "";
    }
}
