/*
 * Runs the label component in a started game and checks which text reaches which widget, and when.
 * The tests choose a language by writing preferences, build labels while a scene loads, then read
 * the widgets. A changed preference does not reach a visible label by itself: UpdateView or
 * switching the object off and on reads it again. An assigned widget is preferred to the one on
 * the label's own object.
 */
using Curbside.Engine.UI;
using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class TextLocalizationTests
{
    /// <summary>
    /// Writes the stored choice directly, so no component is told about it. The language is saved
    /// as its enum number, together with the flag that marks a choice as made.
    /// </summary>
    private static void Choose(TestGame game, SystemLanguage language)
    {
        game.Runtime.Preferences.SetInt("IsLanguageSelected", 1);
        game.Runtime.Preferences.SetInt("Language", (int)language);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Menu_Info", false, "Information")]
    [InlineData(SystemLanguage.English, "Menu_Info", true, "INFORMATION")]
    [InlineData(SystemLanguage.Turkish, "Menu_Info", true, "BİLGİ")]
    [InlineData(SystemLanguage.Russian, "Menu_Play", true, "ИГРАТЬ")]
    [InlineData(SystemLanguage.Arabic, "Menu_Play", true, "العب")]
    public void The_widget_on_the_same_object_shows_the_text_when_enabled(SystemLanguage language, string key, bool upperCase, string expected)
    {
        using var game = TestGame.Start();
        Choose(game, language);
        UiText text = null!;
        game.LoadScene(scene =>
        {
            var label = new SceneObject("Label", scene: scene);
            // The component is added before its key and its widget exist, so the expected text can
            // appear only if the lookup waits until they are in place.
            var localization = label.AddComponent<TextLocalization>();
            localization.ItemName = key;
            localization.IsUpperCase = upperCase;
            text = label.AddComponent<UiText>();
        });

        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_language_change_shows_on_the_next_update_and_on_re_enable()
    {
        using var game = TestGame.Start();
        Choose(game, SystemLanguage.English);
        UiText text = null!;
        TextLocalization localization = null!;
        SceneObject label = null!;
        game.LoadScene(scene =>
        {
            label = new SceneObject("Label", scene: scene);
            text = label.AddComponent<UiText>();
            localization = label.AddComponent<TextLocalization>();
            localization.ItemName = "Pause_Resume";
        });
        Assert.Equal("Resume", text.Text);

        Choose(game, SystemLanguage.French);
        // Frames alone must not refresh the label, so the English text is still expected after the
        // switch to French.
        game.RunFrames(3);
        Assert.Equal("Resume", text.Text);
        localization.UpdateView();
        Assert.Equal("Reprendre", text.Text);

        Choose(game, SystemLanguage.Spanish);
        // Switching the object off and on enables the component again, which must pick up Spanish
        // without a call to UpdateView.
        label.SetActive(false);
        label.SetActive(true);
        Assert.Equal("Reanudar", text.Text);
    }

    [Fact]
    public void An_assigned_plain_widget_wins_and_the_rich_one_is_the_fall_back()
    {
        using var game = TestGame.Start();
        Choose(game, SystemLanguage.English);
        UiText plain = null!, rich = null!, onObject = null!;
        TextLocalization withPlain = null!, richOnly = null!;
        game.LoadScene(scene =>
        {
            var widgets = new SceneObject("Widgets", scene: scene);
            plain = widgets.AddComponent<UiText>();
            rich = new SceneObject("Rich", widgets).AddComponent<UiText>();
            var label = new SceneObject("Label", scene: scene);
            onObject = label.AddComponent<UiText>();
            withPlain = label.AddComponent<TextLocalization>();
            withPlain.ItemName = "Button_Yes";
            // The label has a UiText of its own as well, which must stay empty because the
            // assigned widget takes its place.
            withPlain.TextUI = plain;
            richOnly = new SceneObject("RichLabel", scene: scene).AddComponent<TextLocalization>();
            richOnly.ItemName = "Button_No";
            // Neither TextUI nor a UiText on the same object is there to use, which leaves TpmText
            // to receive the text.
            richOnly.TpmText = rich;
        });

        Assert.Equal("Yes", plain.Text);
        Assert.Equal("", onObject.Text);
        Assert.Equal("No", rich.Text);
        Assert.Empty(game.Runtime.Log.Problems);
    }

    [Fact]
    public void A_label_without_a_widget_warns_and_later_finds_one_added_to_its_object()
    {
        using var game = TestGame.Start();
        Choose(game, SystemLanguage.English);
        TextLocalization localization = null!;
        game.LoadScene(scene =>
        {
            localization = new SceneObject("Label", scene: scene).AddComponent<TextLocalization>();
            localization.ItemName = "Button_Ok";
        });
        // Single also proves that the missing widget was reported once; the message has to name
        // the object so the label can be found.
        Assert.Contains("'Label'", Assert.Single(game.Runtime.Log.Problems));

        var text = localization.SceneObject.AddComponent<UiText>();
        // The widget search must run again here: a failed first search may not be remembered as
        // final.
        localization.UpdateView();

        Assert.Equal("OK", text.Text);
    }
}
