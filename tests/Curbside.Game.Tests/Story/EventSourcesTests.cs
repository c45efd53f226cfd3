using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Events;
using Raylib_cs;

namespace Curbside.Game.Tests.Story;

public sealed class EventSourcesTests
{
    private sealed class Point : Component, IInteractable, IDialogueEnd, ICutsceneEnd
    {
        public event Action? InteractionEvent;

        public event Action? EndEvent;

        public event Action? StopEvent;

        /// <summary>
        /// Show and Disable do nothing, so hiding the event cannot stop this point from raising its
        /// signals and a count of 0 must come from the event itself.
        /// </summary>
        public void Show(bool show) { }

        public void Disable(bool disable) { }

        public void Raise()
        {
            InteractionEvent?.Invoke();
            EndEvent?.Invoke();
            StopEvent?.Invoke();
        }
    }

    /// <summary>
    /// Each row gives the event type, whether it is shown, and the expected firings. The
    /// interaction event appears both ways, 1 shown and 0 hidden, while the other two are tested
    /// hidden and still expect 1.
    /// </summary>
    public static TheoryData<string, bool, int> Sources => new()
    {
        { nameof(InteractableEvent), true, 1 },
        { nameof(InteractableEvent), false, 0 },
        { nameof(DialogueEndEvent), false, 1 },
        { nameof(CutsceneEndEvent), false, 1 },
    };

    /// <summary>A hidden event ignores its own interaction point, but a dialogue or cutscene still ends it.</summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void Hidden_events_hear_only_what_another_object_tells_them(string kind, bool shown, int fired)
    {
        using var game = TestGame.Start();
        Point point = null!;
        SimpleEvent sceneEvent = null!;
        game.LoadScene(_ =>
        {
            var holder = new SceneObject("Quest giver");
            point = holder.AddComponent<Point>();
            // The interaction and dialogue events share the point's object and get no reference to
            // it, whereas the cutscene event sits on its own object and needs its player assigned
            // below.
            sceneEvent = kind switch
            {
                nameof(InteractableEvent) => holder.AddComponent<InteractableEvent>(),
                nameof(DialogueEndEvent) => holder.AddComponent<DialogueEndEvent>(),
                _ => new SceneObject("Cutscene end").AddComponent<CutsceneEndEvent>(),
            };
            if (sceneEvent is CutsceneEndEvent cutsceneEnd)
                cutsceneEnd.CutscenePlayer = point;
        });
        var count = 0;
        sceneEvent.ActivationEvent += () => count++;
        game.RunFrames(1);

        sceneEvent.Enable(shown);
        point.Raise();

        Assert.Equal(fired, count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_event_counts_clicks_only_while_shown(bool shown, int fired)
    {
        using var game = TestGame.Start();
        UiButton button = null!;
        ButtonEvent buttonEvent = null!;
        game.LoadScene(_ =>
        {
            var canvas = UiFactory.ScreenCanvas("Canvas");
            button = UiFactory.Button(canvas.SceneObject, "Start quest", "Go", Color.Gray);
            // The button is centred and 200 by 80 in size, which gives the click below a real area
            // to hit.
            button.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
            buttonEvent = new SceneObject("Quest start").AddComponent<ButtonEvent>();
            buttonEvent.Button = button;
        });
        var count = 0;
        buttonEvent.ActivationEvent += () => count++;
        game.RunFrames(1);

        buttonEvent.Enable(shown);
        // The click goes through the input host rather than calling the button, so a hidden event
        // has to ignore a press that really takes place.
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.RunFrames(2);

        Assert.Equal(fired, count);
    }
}
