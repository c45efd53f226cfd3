/*
 * Checks two small scene components against a running game: the ones that send an analytics event
 * when triggered or clicked, and the label that picks a picture by language. Both tests build
 * their objects inside a scene callback, run one frame so the components can start, then act and
 * read the result. Objects made in the callback are kept in captured locals, which is why these
 * are nullable and read with "!" afterwards.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Curbside.Game.Localisation;
using Curbside.Game.Services;
using Raylib_cs;

namespace Curbside.Game.Tests.Services;

public sealed class SceneAnalyticsTests
{
    /// <summary>A scene event the test fires by hand.</summary>
    private sealed class FiredEvent : Component, ISceneEvent
    {
        /// <summary>
        /// Raised by hand through Fire, so the handler next to it can be tested without physics or
        /// a player.
        /// </summary>
        public event Action? ActivationEvent;

        public void Fire() => ActivationEvent?.Invoke();
    }

    [Fact]
    public void Triggers_and_buttons_send_their_authored_event_on_every_activation()
    {
        FiredEvent? sceneEvent = null;
        UiButton? button = null;
        using var game = new AdsGame(scene =>
        {
            var trigger = new SceneObject("Trigger", scene: scene);
            sceneEvent = trigger.AddComponent<FiredEvent>();
            trigger.AddComponent<AnalyticTriggerHandler>().EventName = "BridgeReached";
            button = UiFactory.Button(UiFactory.ScreenCanvas("Canvas").SceneObject, "Button", "Go", Color.White);
            button.SceneObject.AddComponent<ReportAnalyticButton>().EventName = "GoPressed";
        });
        game.Host.RunFrames(1);

        // Fired twice to show that the handler does not stop after its first activation: two
        // firings and one click must give three events in that order.
        sceneEvent!.Fire();
        sceneEvent.Fire();
        button!.Click();

        Assert.Equal(["BridgeReached", "BridgeReached", "GoPressed"], game.Analytics.Events.Select(e => e.Name));
        Assert.All(game.Analytics.Events, e => Assert.Empty(e.Parameters));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, true)]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Turkish, false)]
    public void The_cross_promotion_label_shows_the_Russian_picture_only_in_Russian(SystemLanguage language, bool russian)
    {
        using var game = TestGame.Start();
        // The preferences are written before the scene loads, so the language is already in place
        // when the label's component starts.
        game.Runtime.Preferences.SetInt("IsLanguageSelected", 1);
        game.Runtime.Preferences.SetInt("Language", (int)language);
        SceneObject? en = null, ru = null;
        game.LoadScene(scene =>
        {
            var label = new SceneObject("CrossPromo", scene: scene);
            en = new SceneObject("EnLabel", label);
            ru = new SceneObject("RuLabel", label);
            var promo = label.AddComponent<MyCrossPromo>();
            promo.EnLabel = en;
            promo.RuLabel = ru;
        });
        game.RunFrames(1);

        // Comparing the pair checks both pictures at once, so showing both or neither fails:
        // Russian expects (true, false), English (false, true).
        Assert.Equal((russian, !russian), (ru!.ActiveSelf, en!.ActiveSelf));
    }
}
