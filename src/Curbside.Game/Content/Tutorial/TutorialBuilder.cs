using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Tutorial;
using Curbside.Game.UI;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Stations;
using Raylib_cs;

namespace Curbside.Game.Content.Tutorial;

/// <summary>
/// Places a city's tutorial: the manager with its steps, the events that end them, the spots and
/// tracks they lead through, and a "Skip tutorial" button under the hint that ends it at once.
/// Every step leads somewhere: to the player's car, a spot, a track's next gate or a place.
/// </summary>
public static class TutorialBuilder
{
    public const string SkipKey = "Tut_Skip";
    public const string SkipAskKey = "Tut_SkipAsk";
    public const string SkipYesKey = "Tut_SkipYes";
    public const string SkipNoKey = "Tut_SkipNo";

    /// <summary>The "Skip tutorial" button under the tutorial's hint.</summary>
    public const string SkipButtonName = "SkipTutorialButton";

    /// <summary>The card asking whether to skip, under the "Skip tutorial" button.</summary>
    public const string SkipAskName = "SkipTutorialQuestion";

    /// <summary>The story's event for "the tutorial is done", hidden until a story step shows it.</summary>
    public const string CompleteEventName = "Tutorial complete";

    /// <summary>The id story events of kind Scene name the tutorial's completion by.</summary>
    public const string StoryEventId = "tutorial-complete";

    /// <summary>Metres round a spot to walk to that count as having reached it.</summary>
    public const float SpotRadius = 2.5f;

    /// <summary>The tag of the walking player's body.</summary>
    private const string WalkingPlayerTag = "Player";

    private static readonly Color SkipColor = new(70, 78, 96, 220);
    private static readonly Color SkipYesColor = new(196, 70, 56, 255);

    public static TutorialManager Add(SceneObject parent, CityPlan city, TutorialPlan plan, SceneObject places, MainPanel hud)
    {
        var root = new SceneObject("Tutorial", parent);
        var manager = root.AddComponent<TutorialManager>();
        manager.Info = plan.Info;
        manager.MoneyReward = plan.MoneyReward;
        manager.LinkedQuest = plan.LinkedQuest;
        var (skipButton, skip) = SkipButton(hud);
        manager.CompleteTriggers = [skip];
        var events = new SceneObject("Events", root);
        manager.TutorialSteps = [.. plan.Steps.Select(step => Step(root, events, city, step, places, skipButton))];
        var done = new SceneObject(CompleteEventName, root);
        done.SetActive(false);
        var completion = done.AddComponent<TutorialCompleteEvent>();
        completion.Tutorial = manager;
        StoryIndex.Of(root.Scene).RegisterSceneEvent(StoryEventId, completion);
        return manager;
    }

    private static TutorialStep Step(SceneObject root, SceneObject events, CityPlan city, TutorialStepPlan plan, SceneObject places, SceneObject skipButton)
    {
        var holder = new SceneObject("Step " + plan.Step.Id, root);
        var views = new List<SceneObject> { skipButton };
        var actions = new List<IScriptedAction>();
        var place = plan.Guide is { } placeId && placeId != TutorialPlan.PlayerCarGuide ? places.FindChild(placeId) : null;
        SimpleEvent end;
        if (plan.Track is { } trackPlan)
        {
            var track = CheckpointGates.Build(holder, trackPlan);
            var start = holder.AddComponent<StartTrackAction>();
            start.Track = track;
            actions.Add(start);
            end = track.Event!;
        }
        else if (plan.Spot is { } spot)
        {
            // On the pavement's kerb height, so the pad is not buried in it.
            var beacon = Beacon.Build(holder, "Spot", PavementSpot.Near(city, spot).Position, SpotRadius, WalkingPlayerTag);
            beacon.SceneObject.SetActive(false);
            views.Add(beacon.SceneObject);
            actions.Add(Guide(holder, beacon.SceneObject, toCar: false));
            end = beacon;
        }
        else
        {
            var watch = new SceneObject(plan.Step.Id, events).AddComponent<PlayerActionEvent>();
            watch.Kind = plan.Event!.Value;
            end = watch;
            if (CarPointOf(watch.Kind) is { } point)
                actions.Add(holder.AddComponent(new HighlightInteractableAction { CarPoint = point }));
            else if (watch.Kind == PlayerActionKind.Refuel && PumpOf(place) is { } pump)
            {
                actions.Add(holder.AddComponent(new HighlightInteractableAction { Target = pump }));
                place = pump;
            }
        }
        if (plan.Guide == TutorialPlan.PlayerCarGuide)
            actions.Add(Guide(holder, null, toCar: true));
        else if (place != null)
            actions.Add(Guide(holder, place, toCar: false));
        if (plan.FuelShare is { } share)
        {
            var fuel = holder.AddComponent<SetFuelAction>();
            fuel.Share = share;
            actions.Add(fuel);
        }
        if (plan.PocketMoney is { } money)
        {
            var give = holder.AddComponent<GiveMoneyAction>();
            give.AtLeast = money;
            actions.Add(give);
        }
        return new TutorialStep
        {
            Info = plan.Step,
            HintKey = plan.HintKey,
            CanBeSkipped = plan.CanBeSkipped,
            Views = views,
            Actions = actions,
            EndTriggers = [end],
        };
    }

    /// <summary>The button a car step asks for blinks, so a newcomer clicks the right one of the car's buttons.</summary>
    private static PlayerCarPoint? CarPointOf(PlayerActionKind kind) => kind switch
    {
        PlayerActionKind.OpenDriverDoor => PlayerCarPoint.DriverDoor,
        PlayerActionKind.GetIn => PlayerCarPoint.GetIn,
        _ => null,
    };

    /// <summary>
    /// A station's pump, which a fill-up step leads to and blinks: the station's middle is a bare
    /// forecourt, and its marker hid before the player was near the pump's button.
    /// </summary>
    private static SceneObject? PumpOf(SceneObject? place) =>
        (place?.GetComponentInChildren<GasStation>(includeInactive: true)?.PumpInteractable as VisualInteractable)?.SceneObject;

    private static GuideAction Guide(SceneObject holder, SceneObject? target, bool toCar)
    {
        var guide = holder.AddComponent<GuideAction>();
        guide.Target = target;
        guide.ToPlayerCar = toCar;
        return guide;
    }

    /// <summary>
    /// Under the tutorial's hint, at its left end; shown while a step runs. It only asks: a click
    /// meant for a world button behind it must not end the tutorial, so the question card under it
    /// has the skip at its far end, away from the button just clicked. Returns the button to show
    /// while a step runs and the event of the confirmed skip.
    /// </summary>
    private static (SceneObject Button, ButtonEvent Skip) SkipButton(MainPanel hud)
    {
        var button = UiFactory.Button(hud.SceneObject, SkipButtonName, SkipKey, SkipColor, 20f);
        button.Rect.Place(new Vector2(0f, 0f), new Vector2(QuestPanelsView.HintLeft, 124f), new Vector2(200f, 34f));
        button.GetComponent<UiImage>()!.CornerRadius = 10f;
        LocalizedLabel.LocalizeButton(button, SkipKey);
        button.SceneObject.SetActive(false);
        var ask = PanelParts.Card(button.SceneObject, SkipAskName, new Vector2(0f, 1f), new Vector2(0f, 10f), new Vector2(460f, 170f));
        // Hangs under the button rather than over it.
        ask.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        PanelParts.Text(ask, "Question", SkipAskKey, 24f, new Vector2(0f, 18f), new Vector2(420f, 70f)).Wrap = true;
        var keep = PanelParts.Button(ask, "KeepButton", SkipNoKey, SkipColor, PanelParts.InkColor, new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(200f, 56f), 22f);
        var yes = PanelParts.Button(ask, "SkipButton", SkipYesKey, SkipYesColor, PanelParts.InkColor, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(160f, 56f), 22f);
        ask.SetActive(false);
        button.OnClick += () => ask.SetActive(true);
        keep.OnClick += () => ask.SetActive(false);
        // Closed once the skip has counted: the event ignores a click on a hidden card.
        var skip = yes.SceneObject.AddComponent<ButtonEvent>();
        skip.ActivationEvent += () => ask.SetActive(false);
        return (button.SceneObject, skip);
    }
}
