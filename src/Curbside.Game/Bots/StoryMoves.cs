using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Shop;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Tutorial;
using Curbside.Platform.Character;
using Curbside.Game.UI;
using Curbside.Game.UI.Quests;
using Curbside.Game.World.Stations;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>
/// What the story bot does next, decided afresh each time from what a player would see: a
/// cutscene is watched, a conversation answered with its first answer, a reward panel or a ride's result closed,
/// and otherwise the route arrow's target is gone to, by car along the roads when it is far, and
/// its button pressed when it has one. Where the arrow points nowhere, the tutorial asks to look
/// round, or the stage's hint asks for one of the jobs (a taxi ride, a warehouse order, a
/// neighbour's delivery), and the bot does it.
/// </summary>
public sealed class StoryMoves(BotPlayer bot)
{
    private const string FirstStepsStage = "quest_FirstSteps";

    /// <summary>Metres from a target within which its button counts as the target's.</summary>
    private const float ButtonReach = 3.5f;

    /// <summary>Metres on foot the bot walks; farther targets are driven to.</summary>
    private const float WalkLimit = 25f;

    /// <summary>Metres from a button's target at which the car is parked.</summary>
    private const float ParkDistance = 12f;

    /// <summary>Share of the tank kept for one story drive, on top of the reserve for the way to a station.</summary>
    private const float StoryDriveFuelShare = 0.25f;

    /// <summary>Metres ahead of the eyes the bot looks at while looking round.</summary>
    private const float LookDistance = 10f;

    /// <summary>Degrees from the first heading the bot looks to in turn while looking round.</summary>
    private static readonly float[] LookTurns = [120f, 240f, 0f];

    /// <summary>Metres from a button the bot stands to press it: clear of the person or thing it sits on, the whole button in view.</summary>
    private const float ButtonStandOff = 1.8f;

    private readonly Scene _scene = bot.Runtime.Scenes.Active;
    private TimelineCutscene[]? _cutscenes;
    private string _doing = "";

    public IEnumerable<object?> Next(string? stageId)
    {
        switch (Screen())
        {
            case StoryScreen.Cutscene:
                return Wait("watching a cutscene");
            case StoryScreen.Conversation:
                return Answer(UiManager.Instance!.InteractableDialogueUI!);
            case StoryScreen.Reward:
                return Press("closing the reward panel", RewardPanelButton()!);
            case StoryScreen.RideResult:
                return Press("leaving the taxi job", RideResultButton()!);
            case StoryScreen.Showroom:
                return Press("leaving the showroom", ((CarShowroomPanel)UiManager.Instance!.CarShowroomPanel!).BackButton!);
        }
        if (PlayerController.Instance is not { IsAlive: true } player)
            return Wait("waiting for the player");
        // An order the story started leads to its warehouse; the goods are loaded as on any order.
        if (WarehouseManager.Instance?.ActiveOrder is { State: WarehouseOrderState.Loading } && Car() is { } orderCar)
            return player.IsPlayerInCar ? WarehouseDeliveries.Deliver(bot, orderCar, 1) : CarBoarding.Board(bot);
        if (player.Arrow.Target is { ActiveInHierarchy: true } target)
            return GoTo(player, target);
        return Job(player, stageId);
    }

    /// <summary>What covers the world for the player just now, which they deal with before anything else; null when nothing does.</summary>
    public StoryScreen? Screen()
    {
        if (Watching())
            return StoryScreen.Cutscene;
        if (UiManager.Instance?.InteractableDialogueUI is { IsShown: true })
            return StoryScreen.Conversation;
        if (RewardPanelButton() != null)
            return StoryScreen.Reward;
        // The tutorial's ride ends with its result and the tutorial's reward at once: the card in
        // the middle of the screen stays up after the reward, over the world's buttons.
        if (RideResultButton() != null)
            return StoryScreen.RideResult;
        if (UiManager.Instance?.CarShowroomPanel is CarShowroomPanel { IsOpen: true, BackButton: not null })
            return StoryScreen.Showroom;
        return null;
    }

    private bool Watching()
    {
        _cutscenes ??= [.. _scene.FindAll<TimelineCutscene>(includeInactive: true)];
        return _cutscenes.Any(cutscene => cutscene.IsActive);
    }

    /// <summary>Names what the bot does for the progress watch, starting its clock only when that changes.</summary>
    private void Doing(string doing)
    {
        if (doing == _doing)
            return;
        _doing = doing;
        bot.Begin(doing);
    }

    private IEnumerable<object?> Wait(string doing)
    {
        Doing(doing);
        yield return null;
    }

    private IEnumerable<object?> Answer(DialogueWindow window)
    {
        Doing("answering a conversation");
        var answer = window.AnswerButtons.FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)
            ?? (window.ContinueButton is { SceneObject.ActiveInHierarchy: true } next ? next : null);
        if (answer == null)
            return Wait("waiting for the line to end");
        return Click(answer);
    }

    private IEnumerable<object?> Click(UiButton button)
    {
        foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
            yield return step;
        // A few frames for the window or panel to take the click in.
        for (var wait = 0; wait < 10; wait++)
            yield return null;
    }

    private IEnumerable<object?> Press(string doing, UiButton button)
    {
        Doing(doing);
        return Click(button);
    }

    private static UiButton? RewardPanelButton()
    {
        var main = UiManager.Instance?.MainPanel;
        RewardPanel?[] panels = [main?.QuestCompletePanel, main?.TutorialCompletePanel];
        return panels.FirstOrDefault(panel => panel is { IsShown: true, OkButton: not null })?.OkButton;
    }

    /// <summary>Quit on a ride's result: the story's next task waits, and a next client would take the route arrow.</summary>
    private static UiButton? RideResultButton()
    {
        var hud = UiManager.Instance?.MainPanel;
        return TaxiRides.Shown(hud?.TaxiOrderCompletePanel?.QuitButton) ?? TaxiRides.Shown(hud?.TaxiComboRewardPanel?.NormalRewardButton);
    }

    private static VehicleController? Car() => GameManager.Instance?.ActiveCar;

    /// <summary>To the arrow's target: its button pressed on foot, or its volume driven (or walked) into.</summary>
    private IEnumerable<object?> GoTo(PlayerController player, SceneObject target)
    {
        var goal = target.Transform.Position;
        var name = target.Name;
        if (Car() is { } car && target == car.SceneObject)
            return CarBoarding.Board(bot);
        if (target.GetComponentInParent<GasStation>() != null || target.GetComponentInChildren<GasStation>() != null)
            return Refuel(player);
        if ((OwnButton(target) ?? ButtonAt(goal)) is { } button)
            return PressAt(player, target, button);
        return IntoVolume(player, target, goal, name);
    }

    /// <summary>The target's own button, such as a story event's; a prop nearby may have one too.</summary>
    private static VisualInteractable? OwnButton(SceneObject target) =>
        target.GetComponentsInChildren<VisualInteractable>().FirstOrDefault(point => !point.IsDisabled && point.Ui != null);

    private VisualInteractable? ButtonAt(Vector3 goal) =>
        _scene.FindAll<VisualInteractable>()
            .Where(point => !point.IsDisabled && point.Ui != null && BotHands.FlatDistance(point.Transform.Position, goal) < ButtonReach
                && MathF.Abs(point.Transform.Position.Y - goal.Y) < ButtonReach)
            .MinBy(point => BotHands.FlatDistance(point.Transform.Position, goal));

    private IEnumerable<object?> PressAt(PlayerController player, SceneObject target, VisualInteractable button)
    {
        var spot = button.Transform.Position;
        foreach (var step in OnFootNear(player, target, spot))
            yield return step;
        var walker = player.FpsPlayer ?? throw new BotFailedException("the player has no walking body");
        Doing($"walking to {target.Name}");
        foreach (var step in BotWalking.To(bot, walker, StandingSpot(walker.Transform.Position, spot)))
            yield return step;
        Doing($"pressing the button of {target.Name}");
        foreach (var step in BotWalking.ClickPoint(bot, walker, button))
            yield return step;
        for (var wait = 0; wait < 10; wait++)
            yield return null;
    }

    /// <summary>Out of the car within a short walk of <paramref name="spot"/>: driven there along the roads first when it is far.</summary>
    private IEnumerable<object?> OnFootNear(PlayerController player, SceneObject target, Vector3 spot)
    {
        if (!player.IsPlayerInCar && BotHands.FlatDistance(player.Transform.Position, spot) > WalkLimit && Car() != null)
        {
            foreach (var step in CarBoarding.Board(bot))
                yield return step;
        }
        if (!player.IsPlayerInCar || Car() is not { } car)
            yield break;
        if (BotHands.FlatDistance(car.Transform.Position, spot) > ParkDistance)
        {
            foreach (var step in FuelForTheDrive(car))
                yield return step;
            // An arrow that turns to something else ends the drive; one that was never there does not.
            foreach (var step in RoadDrive.To(bot, car, () => spot, $"driving to {target.Name}",
                () => BotHands.FlatDistance(car.Transform.Position, spot) < ParkDistance || player.Arrow.Target is { } led && led != target))
                yield return step;
        }
        foreach (var step in CarLeaving.GetOut(bot, car, $"stopping at {target.Name}"))
            yield return step;
    }

    /// <summary>The spot short of the button on the bot's side of it.</summary>
    private static Vector3 StandingSpot(Vector3 from, Vector3 button)
    {
        var away = new Vector3(from.X - button.X, 0f, from.Z - button.Z);
        return away.LengthSquared() < 1e-4f ? from : button + Vector3.Normalize(away) * ButtonStandOff;
    }

    /// <summary>A volume the car must enter is driven into; one for the walking player is walked into.</summary>
    private IEnumerable<object?> IntoVolume(PlayerController player, SceneObject target, Vector3 goal, string name)
    {
        var forCar = target.GetComponentsInChildren<TriggerEvent>().Any(trigger => trigger.TargetTag == PlayerCarBuilder.PlayerCarTag);
        if (!forCar)
        {
            foreach (var step in OnFootNear(player, target, goal))
                yield return step;
            var walker = player.FpsPlayer ?? throw new BotFailedException("the player has no walking body");
            Doing($"walking into {name}");
            foreach (var step in BotWalking.To(bot, walker, goal))
                yield return step;
            yield return null;
            yield break;
        }
        if (!player.IsPlayerInCar)
        {
            foreach (var step in CarBoarding.Board(bot))
                yield return step;
        }
        var car = Car() ?? throw new BotFailedException($"driving into {name}: the player has no car");
        foreach (var step in FuelForTheDrive(car))
            yield return step;
        foreach (var step in RoadDrive.To(bot, car, () => goal, $"driving into {name}", () => player.Arrow.Target != target))
            yield return step;
        // Come to rest inside, so a volume that wants a stop counts the car in.
        for (var still = 0; still < 30 && player.Arrow.Target == target; still++)
        {
            RoadDrive.Brake(bot, car);
            yield return null;
        }
    }

    /// <summary>A tank run low is filled before the next drive: the story's drives are long and come one after another, with no job in between that would stop for fuel.</summary>
    private IEnumerable<object?> FuelForTheDrive(VehicleController car) =>
        Refuelling.IfLow(bot, car, car.FuelTank.Capacity * StoryDriveFuelShare);

    private IEnumerable<object?> Refuel(PlayerController player)
    {
        if (!player.IsPlayerInCar)
        {
            foreach (var step in CarBoarding.Board(bot))
                yield return step;
        }
        var car = Car() ?? throw new BotFailedException("refuelling: the player has no car");
        foreach (var step in Refuelling.FillUp(bot, car))
            yield return step;
    }

    /// <summary>No arrow: the tutorial asks to look round, the car is to be got into, or the stage's hint asks for one of the jobs.</summary>
    private IEnumerable<object?> Job(PlayerController player, string? stageId)
    {
        // The first stage's task is the tutorial, which shows its first hint a moment after the arrival.
        if (stageId == FirstStepsStage && TutorialManager.ActiveTutorial is { IsTutorialComplete: false, ActiveStep: null })
            return Wait("waiting for the tutorial");
        if (TutorialManager.ActiveTutorial?.ActiveStep?.EndTriggers.OfType<PlayerActionEvent>().Any(watch => watch.Kind == PlayerActionKind.LookAround) == true
            && player.FpsPlayer is { IsActiveAndEnabled: true } walker)
            return LookAround(walker);
        if (!player.IsPlayerInCar && Car() != null)
            return CarBoarding.Board(bot);
        if (Car() is not { } car)
            return Wait("waiting for a car");
        return stageId switch
        {
            FirstStepsStage => TaxiRides.Drive(bot, car, 1),
            "quest_Warehouse" => WarehouseDeliveries.Deliver(bot, car, 1),
            "quest_StreetFavours" when QuestManager.Instance?.ActiveQuest == null && NearestGiver(player) is { } giver => TalkTo(player, giver),
            _ => Hold(car),
        };
    }

    /// <summary>Turns the view right round and back, as the tutorial's first hint asks.</summary>
    private IEnumerable<object?> LookAround(FirstPersonCharacter walker)
    {
        Doing("looking around");
        var eyes = walker.Transform.Position;
        var yaw = walker.Look.Yaw;
        foreach (var turn in LookTurns)
        {
            var heading = (yaw + turn) * MathUtil.Deg2Rad;
            foreach (var step in BotWalking.Face(bot, walker, eyes + new Vector3(-MathF.Sin(heading), 0f, -MathF.Cos(heading)) * LookDistance))
                yield return step;
        }
    }

    private IEnumerable<object?> Hold(VehicleController car)
    {
        Doing("waiting for the next task");
        RoadDrive.Brake(bot, car);
        yield return null;
    }

    private static QuestEnterPoint? NearestGiver(PlayerController player) =>
        QuestManager.Instance?.Quests.OfType<DeliveryQuest>()
            .Where(quest => quest.IsAvailable && !quest.IsQuestComplete && quest.EnterPoint?.Interactable is { IsDisabled: false })
            .Select(quest => quest.EnterPoint!)
            .MinBy(point => BotHands.FlatDistance(point.Transform.Position, player.Transform.Position));

    private IEnumerable<object?> TalkTo(PlayerController player, QuestEnterPoint giver) =>
        PressAt(player, giver.SceneObject, giver.Interactable!);
}
