/*
 * Plays the street meeting cutscene in the city and checks that the world is put back however it
 * ends: watched through, skipped, started from a bed, or cut off by a scene change. World() turns
 * the state the cutscene touches into one string. The watched and skipped tests take it before
 * Play and compare it afterwards, so anything not restored shows up as a difference in that
 * string. A new thing changed by the cutscene is covered only once World() prints it.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Player.Props;
using Curbside.Game.Services;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class StreetMeetingTests
{
    private static TimelineCutscene Cutscene(PlayerCity city) =>
        city.Scene.FindByName("Street meeting cutscene")!.GetComponent<TimelineCutscene>()!;

    /// <summary>
    /// Both the cutscene's own stage and the things it borrows are printed, so a leftover on either
    /// side breaks the before and after comparison.
    /// </summary>
    private static string World(PlayerCity city, TimelineCutscene cutscene)
    {
        var ui = UiManager.Instance!;
        var stage = cutscene.StageHolder!;
        // Inactive objects are searched too, because the snapshot is also taken while the cutscene
        // is not playing and the stage may be switched off.
        var black = stage.GetComponentInChildren<UiImage>(includeInactive: true)!;
        var tomas = stage.FindChild("Tomas")!.Transform.LocalPosition;
        return $"hud={ui.MainPanel!.SceneObject.ActiveSelf} subtitles={ui.DialogueUI!.SceneObject.ActiveSelf} camera={city.Cameras.State} " +
            $"car={city.Car.SceneObject.ActiveSelf} walker={city.Player.FpsPlayer!.IsOn} inCar={city.Player.IsPlayerInCar} " +
            $"stage={stage.ActiveSelf} black={black.Color.A} tomasX={tomas.X:0.#} adsHeld={AdsManager.Instance?.IsTimerAdDisabled}";
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watched_to_its_end_it_gives_back_the_hud_the_camera_and_the_player_in_or_beside_the_same_car(bool inCar)
    {
        using var city = PlayerCity.Start();
        if (inCar)
        {
            // The second that follows lets the entry settle, so the snapshot taken next describes
            // a player already in the car.
            city.Player.EnterCarForced(city.Car, ownCar: true);
            city.RunSeconds(1f);
        }
        var cutscene = Cutscene(city);
        var before = World(city, cutscene);
        string? atStop = null;
        cutscene.StopEvent += () => atStop = World(city, cutscene);

        cutscene.Play();
        city.RunSeconds(2f);
        var during = World(city, cutscene);
        Assert.Contains("hud=False subtitles=True camera=Cutscene", during, StringComparison.Ordinal);
        // What is hidden depends on how the player came: the car object when seated in it, the
        // walker when on foot.
        Assert.Contains(inCar ? "car=False" : "walker=False", during, StringComparison.Ordinal);
        Assert.Contains("adsHeld=True", during, StringComparison.Ordinal);
        // The limit of 60 * 40 = 2400 makes a cutscene that never ends fail here instead of
        // hanging the run.
        Assert.True(city.Game.Host.RunUntil(() => !cutscene.IsActive, 60 * 40));

        // The stop listeners already see the world put back; only the timer adverts resume after them.
        Assert.Equal(before.Replace("adsHeld=False", "adsHeld=True", StringComparison.Ordinal), atStop);
        Assert.Equal(before, World(city, cutscene));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    public void Skipped_after_its_first_second_it_stops_through_the_same_stop(string how)
    {
        using var city = PlayerCity.Start();
        var cutscene = Cutscene(city);
        var before = World(city, cutscene);
        var skip = UiManager.Instance!.DialogueUI!.SkipButton!;

        cutscene.Play();
        // The two checks lie on either side of the first second: at 0.5 s the button is hidden, at
        // 1.5 s it is shown.
        city.RunSeconds(0.5f);
        Assert.False(skip.SceneObject.ActiveInHierarchy);
        city.RunSeconds(1f);
        Assert.True(skip.SceneObject.ActiveInHierarchy);
        if (how == "key")
            city.Game.Host.Input.Press(KeyboardKey.J);
        else
            city.Game.Host.Input.Click(skip.Rect.ScreenBounds.Center);
        city.Game.RunFrames(3);

        Assert.False(cutscene.IsActive);
        // The director is checked separately, since a timeline left running could go on changing
        // the stage after the cutscene reports its end.
        Assert.False(cutscene.TimelinePlayer!.Director!.IsPlaying);
        Assert.False(skip.SceneObject.ActiveSelf);
        Assert.Equal(before, World(city, cutscene));
    }

    [Fact]
    public void A_bed_plays_the_timeline_cutscene_it_is_given_and_its_end_reaches_the_cutscene_end_listeners()
    {
        using var city = PlayerCity.Start();
        var cutscene = Cutscene(city);
        var bedObject = new SceneObject("Bed", scene: city.Scene);
        var point = bedObject.AddComponent<VisualInteractable>();
        bedObject.AddComponent<Bed>().CutscenePlayer = cutscene;
        // The bed was just built by hand, so one frame runs before it is used.
        city.Game.RunFrames(1);
        // The listener is added through the ICutsceneEnd interface, so the count covers the event
        // seen by code that knows only that interface.
        var stops = 0;
        ((Curbside.Game.Core.Seams.ICutsceneEnd)cutscene).StopEvent += () => stops++;

        point.Interact();
        Assert.True(cutscene.IsActive);
        city.Game.Host.Input.Press(KeyboardKey.J);
        city.Game.RunFrames(2);

        // Exactly one: a skip that raised the stop twice would give 2.
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Leaving_the_city_in_the_middle_of_the_cutscene_ends_it_without_an_error()
    {
        using var city = PlayerCity.Start();
        var cutscene = Cutscene(city);
        cutscene.Play();
        city.RunSeconds(2f);

        // Loads the menu while the cutscene is still active; the frames after it give late errors
        // time to reach the log.
        city.Game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        city.Game.RunFrames(5);

        Assert.DoesNotContain(city.Game.Runtime.Log.Problems, line => line.Contains("error", StringComparison.Ordinal));
        // The hold on timer adverts must not outlive the cutscene; with no manager present the
        // expression gives false and passes.
        Assert.False(AdsManager.Instance?.IsTimerAdDisabled ?? false);
    }
}
