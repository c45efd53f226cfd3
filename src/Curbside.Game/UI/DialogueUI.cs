using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;

namespace Curbside.Game.UI;

/// <summary>
/// The subtitle panel every dialogue player shares: the speaker's name and the line, both
/// localised. A new line from any player takes the panel over; only the player whose line is
/// shown can hide it.
/// </summary>
public sealed class DialogueUI : Component
{
    /// <summary>The panel that is shown and hidden with the lines.</summary>
    internal SceneObject? Holder { get; set; }

    internal UiText? ActorNameTextField { get; set; }

    internal UiText? MessageTextField { get; set; }

    /// <summary>Ends the timeline cutscene that is playing; the cutscene shows it after its first second.</summary>
    public UiButton? SkipButton { get; internal set; }

    /// <summary>The player whose line is shown, or null.</summary>
    public object? CurrentPlayer { get; private set; }

    /// <summary>Switches the whole component's object; timeline cutscenes turn it on for their length.</summary>
    public void Enable(bool enable) => SceneObject.SetActive(enable);

    public void ShowDialogueLine(DialogueLineData line, object player)
    {
        CurrentPlayer = player;
        Holder?.SetActive(true);
        ActorNameTextField?.Text = LocalizationManager.GetText(line.ActorName) + ":";
        MessageTextField?.Text = LocalizationManager.GetText(line.LineText);
    }

    /// <summary>Hides the panel when <paramref name="player"/> is the one shown; another player's line stays.</summary>
    public void HideDialogue(object player)
    {
        if (!ReferenceEquals(CurrentPlayer, player))
            return;
        CurrentPlayer = null;
        Holder?.SetActive(false);
    }
}
