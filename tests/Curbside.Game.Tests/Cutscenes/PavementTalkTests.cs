/*
 * Holds a whole conversation with Ada in a running city through simulated keys and clicks, and
 * checks what the player sees and gets back. Window() flattens the dialogue window into one
 * string, so a single comparison covers the speaker, the line and the choices on offer. It reads
 * through UiManager.Instance, so a PlayerCity has to be started first. Presses and clicks are
 * followed by two frames before the window is read again.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class PavementTalkTests
{
    /// <summary>
    /// Gives "speaker: line | choice | choice", or "closed" while the window is not shown, so a
    /// missing or extra answer changes the string and fails the comparison.
    /// </summary>
    private static string Window()
    {
        var window = UiManager.Instance!.InteractableDialogueUI!;
        if (!window.IsShown)
            return "closed";
        // Buttons that are switched off are left out, so unused slots of the window do not show up
        // as choices.
        var choices = window.AnswerButtons.Where(button => button.SceneObject.ActiveSelf)
            .Select(button => button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!.Text).ToList();
        // The continue button carries no text here, only the marker "[Continue]", which comes
        // last: "Ada: See you around, driver! | [Continue]".
        if (window.ContinueButton!.SceneObject.ActiveSelf)
            choices.Add("[Continue]");
        return $"{window.SpeakerText!.Text}: {window.LineText!.Text} | {string.Join(" | ", choices)}";
    }

    [Fact]
    public void Talking_to_ada_takes_each_branch_loops_back_and_gives_the_player_back_at_the_end()
    {
        using var city = PlayerCity.Start(developerMode: true);
        var ada = city.Scene.FindByName("Ada")!;
        var talker = ada.GetComponent<DialogueInteractivePlayer>()!;
        var portraits = UiManager.Instance!.InterfaceModels!;
        var walker = city.Player.FpsPlayer!;
        var events = new List<string>();
        talker.StartEvent += () => events.Add("start");
        // Records the portrait holder's state at the moment of the event, so "end portrait=True"
        // shows that the listeners run before the portrait is hidden.
        talker.EndEvent += () => events.Add($"end portrait={portraits.ContentHolder!.ActiveSelf}");
        var input = city.Game.Host.Input;

        ada.GetComponentInChildren<VisualInteractable>()!.Interact();
        city.Game.RunFrames(2);
        Assert.Equal("Ada: Hi! New in town? I know every corner of this street. | 1. Where can I earn some money? | 2. What is this street? | 3. Goodbye.", Window());
        Assert.True(portraits.ContentHolder!.ActiveSelf);
        Assert.Equal(["Ada portrait"], portraits.Models.Where(model => model.SceneObject.ActiveSelf).Select(model => model.Name));
        Assert.False(walker.CanMove);
        Assert.False(city.Game.Runtime.Input.CursorLocked);

        input.Press(KeyboardKey.Two);
        city.Game.RunFrames(2);
        Assert.StartsWith("Ada: Old Market Street", Window(), StringComparison.Ordinal);
        // The first answer leads back to the opening choices, where the second one is now worded
        // differently because the street has been asked about.
        input.Press(KeyboardKey.One);
        city.Game.RunFrames(2);
        Assert.EndsWith("| 1. Where can I earn some money? | 2. Tell me about the street again. | 3. Goodbye.", Window(), StringComparison.Ordinal);

        // This answer is clicked rather than typed, so one conversation covers both ways of
        // choosing.
        input.Click(UiManager.Instance.InteractableDialogueUI!.AnswerButtons[0].Rect.ScreenBounds.Center);
        city.Game.RunFrames(2);
        Assert.Equal("Ada: Look for the yellow rings of light by the kerb. People wait there for a taxi. | 1. Thanks, I'll give it a try! | 2. Let me ask something else.", Window());
        input.Press(KeyboardKey.One);
        city.Game.RunFrames(2);
        Assert.Equal("Ada: See you around, driver! | [Continue]", Window());
        input.Click(UiManager.Instance.InteractableDialogueUI!.ContinueButton!.Rect.ScreenBounds.Center);
        city.Game.RunFrames(2);

        Assert.Equal("closed", Window());
        Assert.Equal(["start", "end portrait=True"], events);
        Assert.False(portraits.ContentHolder.ActiveSelf);
        Assert.True(walker.CanMove);
        Assert.True(walker.GetComponent<CursorLock>()!.Enabled);
    }

    [Fact]
    public void The_goodbye_answer_ends_at_once_and_a_character_without_a_record_still_hides_the_portrait()
    {
        using var city = PlayerCity.Start(developerMode: true);
        var ada = city.Scene.FindByName("Ada")!;
        var talker = ada.GetComponent<DialogueInteractivePlayer>()!;
        talker.CharacterInfo = null;
        var portraits = UiManager.Instance!.InterfaceModels!;
        // With no character record on the talker, the test shows the portrait itself; shownAtStart
        // then proves that it was still there when the talk began and was hidden later.
        portraits.ShowModel("ada");
        var shownAtStart = false;
        talker.StartEvent += () => shownAtStart = portraits.ContentHolder!.ActiveSelf;

        talker.Play();
        city.Game.Host.Input.Press(KeyboardKey.Three);
        city.Game.RunFrames(2);
        city.Game.Host.Input.Press(KeyboardKey.Enter);
        city.Game.RunFrames(2);

        Assert.True(shownAtStart);
        Assert.Equal("closed", Window());
        Assert.False(portraits.ContentHolder!.ActiveSelf);
    }
}
