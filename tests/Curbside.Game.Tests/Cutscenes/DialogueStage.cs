using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.Cutscenes;

/// <summary>A bare scene with the UI manager, the subtitle panel switched on, and speakers to add.</summary>
internal sealed class DialogueStage : IDisposable
{
    private DialogueStage(TestGame game) => Game = game;

    public TestGame Game { get; }

    public DialogueUI Panel => UiManager.Instance!.DialogueUI!;

    /// <summary>The speaker's name and line as the panel shows them, or null while it is hidden.</summary>
    public string? Shown => Panel.Holder!.ActiveInHierarchy ? $"{Panel.ActorNameTextField!.Text} {Panel.MessageTextField!.Text}" : null;

    public static DialogueStage Start()
    {
        var game = TestGame.Start();
        game.Host.FrameTime = 0.05f;
        game.LoadScene(_ =>
        {
            var ui = new SceneObject("UiManager").AddComponent<UiManager>();
            ui.DialogueUI = DialogueView.Build();
            ui.DialogueUI.Enable(true);
        });
        return new DialogueStage(game);
    }

    /// <summary>Lines whose keys are their own texts, since the table has no such keys: the panel shows the key.</summary>
    public static DialogueData Dialogue(string id, params (string Actor, string Text, float Delay, float? ClipSeconds)[] lines) =>
        new(id, [.. lines.Select(line => new DialogueLineData(line.Actor, line.Text, line.Delay)
        {
            VoiceClip = line.ClipSeconds is { } seconds ? AudioClip.Silent(line.Text, seconds) : null,
        })]);

    public DialoguePlayer AddSpeaker(string name, DialogueData dialogue)
    {
        var player = new SceneObject(name, scene: Game.Scene).AddComponent<DialoguePlayer>();
        player.SetDialogueData(dialogue);
        return player;
    }

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
