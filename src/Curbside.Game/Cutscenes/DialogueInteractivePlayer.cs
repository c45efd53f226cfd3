using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Cutscenes.Voices;
using Curbside.Game.Localisation;
using Curbside.Game.UI;
using Curbside.Platform.Dialogue;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// A character the player can talk to: starts its conversation on request, shows the speaker's
/// portrait while it runs, speaks each line in the speaker's voice and holds the player still,
/// and turns the conversation's start and end into <see cref="StartEvent"/> and <see cref="EndEvent"/>.
/// </summary>
public sealed class DialogueInteractivePlayer : Component, IDialogueEnd
{
    private ConversationTrigger? _dialogue;
    private ConversationEvents? _callbacks;
    private ConversationRunner? _runner;
    private AudioSource? _voiceSource;

    public event Action? StartEvent;

    public event Action? EndEvent;

    /// <summary>The speaking character; its id names the portrait shown.</summary>
    public CharacterSO? CharacterInfo { get; set; }

    /// <summary>The speakers' voices by id, for the lines that name one.</summary>
    public ContentTable<VoiceProfile>? Voices { get; set; }

    private ConversationTrigger? Dialogue => _dialogue ??= GetComponent<ConversationTrigger>();

    private ConversationEvents? Callbacks => _callbacks ??= GetComponent<ConversationEvents>();

    public void Play() => Dialogue?.Use();

    protected override void OnFirstFrame()
    {
        if (Callbacks is not { } callbacks)
        {
            Log.Error($"The talking character '{Name}' has no conversation events beside it.");
            return;
        }
        callbacks.ConversationStarted += _ => OnConversationStart();
        callbacks.ConversationEnded += _ => OnConversationEnd();
        foreach (var node in Dialogue?.Conversation?.Nodes ?? [])
            VoiceOf(node);
    }

    private void OnConversationStart()
    {
        if (CharacterInfo is { } character)
            UiManager.Instance?.InterfaceModels?.ShowModel(character.Id);
        ConversationHold.Set(true);
        _runner = DialogueSystemController.Of(SceneObject.Scene)?.Runner;
        // The first line is shown after the start notification, so it is heard through this too.
        if (_runner != null)
            _runner.NodeShown += Speak;
        StartEvent?.Invoke();
    }

    private void OnConversationEnd()
    {
        if (_runner != null)
            _runner.NodeShown -= Speak;
        _runner = null;
        _voiceSource?.Stop();
        ConversationHold.Set(false);
        EndEvent?.Invoke();
        UiManager.Instance?.InterfaceModels?.Disable();
    }

    private void Speak(ConversationNode node)
    {
        if (VoiceOf(node)?.Clip is not { } clip)
            return;
        _voiceSource ??= SceneObject.AddComponent<AudioSource>();
        _voiceSource.Stop();
        _voiceSource.Clip = clip;
        _voiceSource.Play();
    }

    // Asking starts the voice's synthesis, so lines asked for on the first frame are ready when reached.
    private VoiceLine? VoiceOf(ConversationNode node) =>
        node.Voice != null && Voices?.Find(node.Voice) is { } voice
            ? VoiceCache.Of(SceneObject.Scene).Get(voice, LocalizationManager.GetText(node.Line))
            : null;
}
