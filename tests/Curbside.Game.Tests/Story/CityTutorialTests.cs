/*
 * Plays the city's tutorial from its first hint to its reward, and checks that it waits, can be
 * skipped and does not return once finished. TaxiCity supplies the running city and helpers for
 * driving, pressing buttons and taking a ride. Step and Shown turn the tutorial's state into text,
 * which the long test collects after each step and compares as one list at the end. The steps
 * depend on each other, so each action there must finish its step before the next begins. The
 * tutorial and HUD are looked up through statics on each use, which keeps the helpers valid after
 * the scene is reloaded.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Tutorial;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Localisation;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Checkpoints;
using Curbside.Game.Story.Tutorial;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Stations;
using Curbside.Platform.Character;

namespace Curbside.Game.Tests.Story;

/// <summary>The City's own tutorial, played from a fresh install as a newcomer would.</summary>
public sealed class CityTutorialTests
{
    private static TutorialManager Tutorial => TutorialManager.ActiveTutorial!;

    private static MainPanel Hud => UiManager.Instance!.MainPanel!;

    /// <summary>
    /// Tells apart the two cases without an active step: "done" after completion and "none" before
    /// the first step has begun.
    /// </summary>
    private static string Step => Tutorial.ActiveStep?.Id ?? (Tutorial.IsTutorialComplete ? "done" : "none");

    /// <summary>What the step shows: its hint, whether something leads the way (a marker, or a route on the map) and the skip button.</summary>
    private static string Shown(TaxiCity taxi) =>
        $"{Step}: {(Hud.TutorialHintText!.SceneObject.ActiveSelf ? Hud.TutorialHintText.GetComponentInChildren<UiText>()!.Text : "-")}"
        + $" | led {Hud.MarkersController!.Markers.Any(m => m.IsActive) || MapTargets.Of(taxi.City.Scene).Destination != null}"
        + $" | skip {taxi.City.Scene.FindByName("SkipTutorialButton")!.ActiveSelf}";

    /// <summary>
    /// The text is fetched by key and not written out, so the test follows the current language.
    /// Every step is expected to lead somewhere and to offer the skip button.
    /// </summary>
    private static string Expected(string step, string key) => $"{step}: {LocalizationManager.GetText(key)} | led True | skip True";

    [Fact]
    public void A_newcomer_looks_walks_opens_gets_in_drives_the_gates_fills_up_and_rides_a_client_then_is_paid_once()
    {
        using var taxi = TaxiCity.Start();
        var input = taxi.City.Game.Host.Input;
        var money = PlayerData.Money;
        var shown = new List<string>();
        // No step is active until this delay has passed, so the first hint can be read only after
        // it.
        taxi.RunSeconds(TutorialManager.StartDelay);
        shown.Add(Shown(taxi));

        // A click on the view takes the mouse, as the hint says.
        input.Click(new Vector2(100f, 600f));
        taxi.RunFrames(2);
        input.GamepadConnected = true;
        // Holds the stick to one side so the view keeps turning until the step counts it, with a
        // limit of 300 frames.
        input.RightStick = new Vector2(1f, 0f);
        Assert.True(taxi.City.Game.Host.RunUntil(() => Step != "look", 300), "looking round did not count");
        // Released at once, so the view does not go on turning during the steps that follow.
        input.RightStick = Vector2.Zero;
        shown.Add(Shown(taxi));

        var spot = taxi.City.Scene.FindByName("Step walk")!.FindChild("Spot")!;
        Assert.Same(spot, taxi.City.Player.Arrow.Target);
        // Places the player on the spot instead of walking there; the step only has to notice the
        // arrival.
        taxi.City.Player.SpawnFpsPlayer(spot.Transform);
        Assert.True(taxi.City.Game.Host.RunUntil(() => Step != "walk", 60), "reaching the spot did not count");
        shown.Add(Shown(taxi));

        // Of the car's buttons the driver's door blinks, and only while its step asks for it.
        var door = (VisualInteractable)taxi.City.Interaction.DriverDoorInteractable!;
        var doorIcon = door.Ui!.Button!.GetComponent<UiImage>()!;
        // Kept from before the blinking is sampled, both to measure the change and to check later
        // that the icon gets its own colour back.
        var doorColour = doorIcon.Color;
        taxi.RunSeconds(0.35f);
        // The red channel has to drop by more than 60, so a slight tint does not pass for a blink.
        Assert.True(doorIcon.Color.R < doorColour.R - 60, "the driver's door does not blink");
        door.Interact();
        Assert.True(taxi.City.Game.Host.RunUntil(() => Step != "open-door", 60), "opening the door did not count");
        // The step may have ended in the middle of a blink, so the original colour must be put
        // back and not left at a darker shade.
        Assert.Equal(doorColour, doorIcon.Color);
        shown.Add(Shown(taxi));
        taxi.City.Interaction.EnterInteractable!.Interact();
        // Getting in is given up to 600 frames, ten times the limit for the door, as the step does
        // not have to end on the press itself.
        Assert.True(taxi.City.Game.Host.RunUntil(() => Step != "enter-car", 600), "getting in did not count");
        Assert.False(door.Ui.IsShown, "the door's button is left on the seated player's car");
        shown.Add(Shown(taxi));

        var track = taxi.City.Scene.FindByName("Step drive")!.GetComponentInChildren<CheckpointsTrack>()!;
        foreach (var gate in track.Checkpoints)
        {
            // The arrow must already point to this gate before the car is moved to it, which
            // checks that each gate passed hands over to the next.
            Assert.Same(gate.SceneObject, taxi.City.Player.Arrow.Target);
            taxi.DriveAway(gate.Transform.Position);
        }
        Assert.Equal("refuel", Step);
        shown.Add(Shown(taxi));
        var fuel = taxi.City.Car.Fuel!;
        // The refuel step has to leave the tank about 30% full, so that there is something to fill
        // up.
        Assert.InRange(fuel.FuelAmount / fuel.TankCapacity, 0.29f, 0.31f);
        Assert.True(PlayerData.Money >= 10, "pocket money for the fill");

        // The nearest station to the car, as that is where the tutorial is expected to lead.
        var station = taxi.City.Scene.FindAll<GasStation>().MinBy(s => Vector3.Distance(s.Transform.Position, taxi.City.Car.Transform.Position))!;
        var pump = (VisualInteractable)station.PumpInteractable!;
        bool PumpMarked() => Hud.MarkersController!.Markers.Any(m => m.IsActive && m.Target == pump.SceneObject);
        // The way leads to the pump itself, not the middle of the forecourt, and its button blinks once the car is there.
        Assert.Same(pump.SceneObject, taxi.City.Player.Arrow.Target);
        var pumpIcon = pump.Ui!.Button!.GetComponent<UiImage>()!;
        var pumpColour = pumpIcon.Color;
        // Stops the car 4 units behind the pump along its facing, close enough for its button to
        // come on.
        taxi.DriveAway(pump.Transform.Position - pump.Transform.Forward * 4f);
        Assert.True(PumpMarked(), "the pump's marker went before the tank was filled");
        // Follows the lowest red value over 60 frames, so the check does not depend on where in
        // its cycle the blink is. An icon starting at 255 has to fall below 195.
        var palest = pumpColour.R;
        for (var frame = 0; frame < 60; frame++)
        {
            taxi.RunFrames(1);
            palest = Math.Min(palest, pumpIcon.Color.R);
        }
        Assert.True(palest < pumpColour.R - 60, "the pump's button does not blink");
        pump.Interact();
        Assert.True(taxi.City.Game.Host.RunUntil(() => Step != "refuel", 600), "filling up did not count");
        Assert.Equal(pumpColour, pumpIcon.Color);
        Assert.False(PumpMarked(), "the pump stays marked after the fill-up");
        shown.Add(Shown(taxi));

        // Shortens the ride's cutscenes to keep the test quick; the last step still needs a whole
        // ride, from the offered point through accepting to the finish.
        taxi.ShortenCutscenes(0.5f);
        taxi.DriveInto(taxi.Taxi.OfferedPoint!.StartMarker!);
        taxi.Press(Hud.TaxiInitialPanel!.AcceptButton);
        taxi.FinishRide(taxi.Taxi.ActiveOrder!);
        taxi.RunFrames(2);

        Assert.Equal(
        [
            Expected("look", "Tut_Look"), Expected("walk", "Tut_Walk"), Expected("open-door", "Tut_OpenDoor"), Expected("enter-car", "Tut_GetIn"),
            Expected("drive", "Tut_Drive"), Expected("refuel", "Tut_Refuel"), Expected("first-taxi", "Tut_Taxi"),
        ], shown);
        Assert.Equal("done", Step);
        var reward = Hud.TutorialCompletePanel!;
        Assert.True(reward.IsShown);
        Assert.Equal("500", reward.RewardMoneyText!.Text);
        // A lower bound and not an exact sum, because the balance also changes on the way, for
        // example through the pocket money for the fuel.
        Assert.True(PlayerData.Money >= money + 500, "the reward is paid");
    }

    [Fact]
    public void The_first_step_waits_while_a_cutscene_at_the_start_hides_the_hud()
    {
        using var taxi = TaxiCity.Start();
        Hud.Enable(false);
        // Waits a second longer than the start delay, so only the hidden HUD can be holding the
        // first step back.
        taxi.RunSeconds(TutorialManager.StartDelay + 1f);
        Assert.Equal("none", Step);

        Hud.Enable(true);
        // The full delay is allowed again once the HUD is back, so the step need not start the
        // moment it appears.
        taxi.RunSeconds(TutorialManager.StartDelay);
        Assert.Equal("look", Step);
    }

    [Fact]
    public void Skipping_pays_the_reward_holds_the_game_until_ok_and_a_finished_tutorial_never_comes_back()
    {
        using var taxi = TaxiCity.Start();
        var money = PlayerData.Money;
        taxi.RunSeconds(TutorialManager.StartDelay);
        var skip = taxi.City.Scene.FindByName("SkipTutorialButton")!.GetComponent<UiButton>();
        taxi.City.Game.Host.Input.Press(CursorLock.FreeKey);
        taxi.RunFrames(2);

        var waiting = Tutorial.SceneObject.FindChild(TutorialBuilder.CompleteEventName)!.GetComponent<TutorialCompleteEvent>()!;
        // Enabled while the tutorial is still running, so it has to wait and then fire when the
        // tutorial ends, here through the skip.
        waiting.Enable(true);
        var heard = 0;
        waiting.ActivationEvent += () => heard++;
        // The button only asks, so a click meant for a world button behind it ends nothing.
        var ask = skip!.SceneObject.FindChild(TutorialBuilder.SkipAskName)!;
        taxi.Press(skip);
        Assert.True(ask.ActiveInHierarchy, "skipping does not ask first");
        taxi.Press(ask.FindChild("KeepButton")!.GetComponent<UiButton>());
        Assert.False(ask.ActiveSelf);
        // Declining must leave the tutorial as it was: nothing raised and the same step still
        // active.
        Assert.Equal(0, heard);
        Assert.Equal("look", Step);
        taxi.Press(skip);
        taxi.Press(ask.FindChild("SkipButton")!.GetComponent<UiButton>());
        Assert.Equal(1, heard);
        var reward = Hud.TutorialCompletePanel!;
        Assert.True(reward.IsShown);
        // Skipping pays the same 500 as playing through. No other money changes hands here, so the
        // sum can be exact.
        Assert.Equal(money + 500, PlayerData.Money);
        Assert.False(skip!.SceneObject.ActiveSelf);
        Assert.False(Hud.TutorialHintText!.SceneObject.ActiveSelf);
        // Something else letting the game go on does not get past the reward.
        GameManager.Instance!.Pause(false);
        taxi.RunFrames(2);
        Assert.Equal(0f, taxi.City.Scene.Runtime.Clock.TimeScale);

        taxi.Press(reward.OkButton);
        Assert.Equal(1f, taxi.City.Scene.Runtime.Clock.TimeScale);

        // Reloads the city within the same game, so the saved completion has to carry over to a
        // new tutorial object.
        taxi.City.Game.Runtime.Scenes.LoadNow("City");
        taxi.RunSeconds(TutorialManager.StartDelay + 1f);
        // A story step waiting for the tutorial after a restart goes on at once.
        var done = Tutorial.SceneObject.FindChild(TutorialBuilder.CompleteEventName)!.GetComponent<TutorialCompleteEvent>()!;
        var fired = 0;
        // Subscribed before enabling, because a finished tutorial raises the event during Enable
        // itself and a later handler would miss it.
        done.ActivationEvent += () => fired++;
        done.Enable(true);
        Assert.Equal(1, fired);
        Assert.True(Tutorial.IsTutorialComplete);
        Assert.Null(Tutorial.ActiveStep);
        Assert.False(Hud.TutorialHintText!.SceneObject.ActiveSelf);
        // The balance is unchanged since the skip, so loading the city again does not pay the
        // reward a second time.
        Assert.Equal(money + 500, PlayerData.Money);
    }
}
