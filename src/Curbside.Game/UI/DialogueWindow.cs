/*
 * Puts one conversation node at a time on screen and passes the player's reply back to the runner
 * that supplied it. Show stores that runner and the number of answers offered, which decide what
 * the buttons and keys do until the next Show or Hide. Clicks and key presses meet in Choose and
 * Continue, which do nothing once Hide has cleared the runner.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Platform.Dialogue;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>
/// The conversation window on the main canvas: the speaker's name and line, and one button per
/// answer offered, numbered so the number keys pick them too; a line without answers gets a
/// continue button (Enter or Space).
/// </summary>
public sealed class DialogueWindow : Component, IConversationView
{
    /// <summary>
    /// Ordered by answer index: NumberKeys[0] is key One and picks answer 0.
    /// </summary>
    private static readonly KeyboardKey[] NumberKeys =
    [
        KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five,
        KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine,
    ];

    private ConversationRunner? _runner;
    private int _offered;

    internal SceneObject? Holder { get; set; }

    internal UiText? SpeakerText { get; set; }

    internal UiText? LineText { get; set; }

    /// <summary>The answer buttons, top to bottom; a conversation offers at most this many answers at once.</summary>
    internal UiButton[] AnswerButtons { get; set; } = [];

    internal UiButton? ContinueButton { get; set; }

    public bool IsShown => Holder?.ActiveSelf ?? false;

    public void Show(ConversationRunner runner, ConversationNode node, IReadOnlyList<ConversationAnswer> answers)
    {
        _runner = runner;
        // With five answers and four buttons this is 4, so key Five does nothing.
        _offered = Math.Min(answers.Count, AnswerButtons.Length);
        if (answers.Count > AnswerButtons.Length)
            Log.Warning($"The conversation {runner.Running?.Id} offers {answers.Count} answers at \"{node.Id}\"; the window shows the first {AnswerButtons.Length}.");
        Holder?.SetActive(true);
        SpeakerText?.Text = LocalizationManager.GetText(node.Speaker);
        LineText?.Text = LocalizationManager.GetText(node.Line);
        for (var i = 0; i < AnswerButtons.Length; i++)
        {
            var button = AnswerButtons[i];
            button.SceneObject.SetActive(i < _offered);
            // An offered button must have a child named "Label" that carries a UiText.
            if (i < _offered)
                button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!.Text = $"{i + 1}. {LocalizationManager.GetText(answers[i].Text)}";
        }
        ContinueButton?.SceneObject.SetActive(_offered == 0);
    }

    public void Hide()
    {
        _runner = null;
        Holder?.SetActive(false);
    }

    /// <summary>
    /// Buttons are wired once here, so they must be assigned before the first frame.
    /// </summary>
    protected override void OnFirstFrame()
    {
        for (var i = 0; i < AnswerButtons.Length; i++)
        {
            // The lambda needs its own copy: all handlers would share i and pass
            // AnswerButtons.Length after the loop.
            var index = i;
            AnswerButtons[i].OnClick += () => Choose(index);
        }
        if (ContinueButton != null)
            ContinueButton.OnClick += Continue;
    }

    protected override void OnFrame()
    {
        if (_runner == null || !IsShown)
            return;
        var input = Runtime.Input;
        if (_offered == 0 && (input.GetKeyDown(KeyboardKey.Enter) || input.GetKeyDown(KeyboardKey.Space)))
        {
            Continue();
            return;
        }
        for (var i = 0; i < _offered; i++)
            if (input.GetKeyDown(NumberKeys[i]))
            {
                Choose(i);
                // Ends the loop because a choice can lead to another Show, which changes _offered.
                return;
            }
    }

    private void Choose(int index) => _runner?.Choose(index);

    private void Continue() => _runner?.Continue();
}
