/*
 * Builds a playable city around a test's own delivery quests and offers the moves a player would
 * make in it. Start registers the quests while the city is being prepared, and the wrapper then
 * drives the car, the input and the dialogue, running a few frames after each move so the game can
 * react. The manager and the HUD are read from their static instances on each access, so they stay
 * right after a scene reload. Whoever starts a city has to dispose it, which disposes the city
 * underneath.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Services;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Tests.Story;

/// <summary>The real City with delivery quests of the test's own, given by Ada beside the start car; adverts are off.</summary>
internal sealed class QuestCity : IDisposable
{
    public const string GiverConversation = "ada-street";

    private QuestCity(PlayerCity city) => City = city;

    public PlayerCity City { get; }

    public QuestManager Manager => QuestManager.Instance!;

    public MainPanel Hud => UiManager.Instance!.MainPanel!;

    /// <summary>Where the quests of a test start and end: beside the player's start car.</summary>
    public static readonly Vector3 Beside = new(-485f, 0f, -78f);

    public static QuestCity Start(params (string Quest, Vector3? Target, string? Track)[] quests) => Start([], quests);

    public static QuestCity Start(CheckpointTrackPlan[] tracks, params (string Quest, Vector3? Target, string? Track)[] quests)
    {
        var city = PlayerCity.Start(prepare: runtime =>
        {
            var content = runtime.Scenes.Persistent.GetRequiredService<GameContent>();
            var talk = runtime.Scenes.Persistent.GetRequiredService<CutsceneContent>().Conversations.Find(GiverConversation)!;
            // The givers line up along Z, 10 m from Beside and then 12 m apart, so two quests
            // stand at z -68 and -56. The quest ids must exist in the game content, since a plan
            // is built on the entry found there.
            var plans = quests.Select((quest, i) => new DeliveryQuestPlan(content.Quests.Find(quest.Quest)!, talk, "Taxi_OfferText", Beside + new Vector3(0f, 0f, 10f + 12f * i))
            {
                Target = quest.Target,
                TrackId = quest.Track,
            }).ToList();
            // The plans are registered as a service inside the prepare callback, alongside the
            // content they were built from.
            runtime.Scenes.Persistent.AddService(new CityQuests(plans, tracks));
        });
        AdsManager.Instance!.SkipAds = true;
        return new QuestCity(city);
    }

    /// <summary>
    /// Single throws when no quest or more than one has the id, so a mistyped id fails here and not
    /// in a later assertion.
    /// </summary>
    public DeliveryQuest Quest(string id) => (DeliveryQuest)Manager.Quests.Single(quest => quest.CompareId(id));

    /// <summary>Talks to the giver and says goodbye at once, without hearing what the job is.</summary>
    public void TalkAndLeave(DeliveryQuest quest)
    {
        quest.EnterPoint!.GetComponentInChildren<VisualInteractable>()!.Interact();
        City.Game.RunFrames(2);
        // Key 3 picks the goodbye, so this step depends on the order of answers in the giver's
        // conversation.
        City.Game.Host.Input.Press(KeyboardKey.Three);
        City.Game.RunFrames(2);
        City.Game.Host.Input.Click(UiManager.Instance!.InteractableDialogueUI!.ContinueButton!.Rect.ScreenBounds.Center);
        City.Game.RunFrames(2);
    }

    public void SeatPlayer()
    {
        City.Player.EnterCarForced(City.Car, ownCar: true);
        City.Game.RunFrames(2);
    }

    /// <summary>Stands the car on the spot and lets the physics notice.</summary>
    public void DriveTo(Vector3 position, Quaternion rotation)
    {
        // The car is set down 0.3 m above the spot so that it does not start out sunk into the
        // ground.
        City.Car.SetPositionAndRotation(position + Vector3.UnitY * 0.3f, rotation);
        // Speed left over from before would otherwise carry the car off the spot during the frames
        // that follow.
        City.Car.StopCar();
        City.Game.RunFrames(4);
    }

    public void DriveTo(SceneObject target) => DriveTo(target.Transform.Position, target.Transform.Rotation);

    public void Press(UiButton? button)
    {
        Assert.NotNull(button);
        // Checked first because a click on a hidden button would miss, and the test would then
        // fail further on with a less useful message.
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not shown");
        City.Game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        City.Game.RunFrames(2);
    }

    public void Dispose() => City.Dispose();
}
