using System.Collections;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes.Voices;
using Curbside.Game.Localisation;
using Curbside.Game.UI;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// Speaks a linear dialogue line by line: each line shows as a subtitle while its voice plays,
/// and the next follows when it has lasted its duration. A character can also chatter random
/// lines with pauses between them. Lines with a speaker's voice and no recorded clip are
/// babbled by the voice synthesiser, made in the background as the player starts.
/// </summary>
public sealed class DialoguePlayer : Component
{
    /// <summary>How many random lines one chatter lasts.</summary>
    public const int RandomLoopLines = 100;

    private AudioSource? _genericAudioSource;
    private int _lastLine;

    /// <summary>True when a line starts being spoken by <see cref="Play"/> or <see cref="PlayRandomLoop"/>, false when speaking ends or is stopped.</summary>
    public event Action<bool>? DialoguePlayEvent;

    public DialogueData? DialogueInfo { get; private set; }

    /// <summary>Seconds of silence between random lines.</summary>
    public float RandomLoopDelay { get; set; }

    /// <summary>Whether the voice is heard from the character's place rather than everywhere alike.</summary>
    public bool Is3D { get; set; }

    /// <summary>The source to speak through; when not set, one made on the player's own object.</summary>
    public AudioSource? CustomAudioSource { get; set; }

    /// <summary>When set, lines are voiced but not shown in the subtitle panel.</summary>
    public bool IsDisabled { get; private set; }

    private AudioSource Source => CustomAudioSource is { IsAlive: true } custom ? custom : _genericAudioSource ??= CreateGenericSource();

    public void SetDialogueData(DialogueData data)
    {
        DialogueInfo = data;
        if (IsAlive)
            PrepareVoices();
    }

    public void Disable(bool disable) => IsDisabled = disable;

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(SpeakAll());
        DialoguePlayEvent?.Invoke(true);
    }

    public void PlayRandomLoop()
    {
        StopAllRoutines();
        StartRoutine(Chatter());
        DialoguePlayEvent?.Invoke(true);
    }

    /// <summary>Stops speaking at once; a voice already playing runs out.</summary>
    public void Stop()
    {
        StopAllRoutines();
        HideLine();
        DialoguePlayEvent?.Invoke(false);
    }

    /// <summary>Speaks one line and returns its duration in seconds; with <paramref name="hide"/> the panel is hidden after it.</summary>
    public float PlayLine(int index, bool hide)
    {
        if (UiManager.Instance is not { } ui || DialogueInfo is not { } dialogue)
            return 0f;
        var line = dialogue.GetLine(index, Log);
        if (!IsDisabled)
            ui.DialogueUI?.ShowDialogueLine(line, this);
        var source = Source;
        source.Stop();
        source.Clip = VoiceOf(line)?.Clip ?? line.VoiceClip;
        source.Spatial = Is3D;
        source.Play();
        var duration = DurationOf(line);
        if (hide)
            StartRoutine(HideAfter(duration));
        return duration;
    }

    /// <summary>Speaks a random line other than the last one (when there are more), as <see cref="PlayLine"/>.</summary>
    public float PlayRandomLine(bool hide)
    {
        if (DialogueInfo is not { } dialogue)
            return 0f;
        var index = Random.Range(0, dialogue.LinesCount);
        if (index == _lastLine)
            index = (index + 1) % dialogue.LinesCount;
        _lastLine = index;
        var duration = PlayLine(index, false);
        if (hide)
            StartRoutine(HideAfter(duration));
        return duration;
    }

    public void HideLine() => UiManager.Instance?.DialogueUI?.HideDialogue(this);

    /// <summary>The line's length: its recorded clip, else its synthesised voice, else its delay.</summary>
    public float GetLineDuration(int lineIndex) =>
        DialogueInfo is { } dialogue ? DurationOf(dialogue.GetLine(lineIndex, Log)) : 0f;

    protected override void OnFirstFrame() => PrepareVoices();

    private float DurationOf(DialogueLineData line) => line.VoiceClip?.Length ?? VoiceOf(line)?.Length ?? line.Delay;

    private VoiceLine? VoiceOf(DialogueLineData line) =>
        line.VoiceClip == null && line.Voice is { } voice ? VoiceCache.Of(SceneObject.Scene).Get(voice, LocalizationManager.GetText(line.LineText)) : null;

    // Asking for every line's voice now starts their synthesis, so they are ready when spoken.
    private void PrepareVoices()
    {
        if (DialogueInfo is not { } dialogue)
            return;
        foreach (var line in dialogue.Lines)
            VoiceOf(line);
    }

    private AudioSource CreateGenericSource()
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.Loop = false;
        source.PlayOnAwake = false;
        return source;
    }

    private IEnumerator SpeakAll()
    {
        var count = DialogueInfo?.LinesCount ?? 0;
        for (var index = 0; index < count; index++)
            yield return Wait.Seconds(PlayLine(index, false));
        HideLine();
        DialoguePlayEvent?.Invoke(false);
    }

    private IEnumerator Chatter()
    {
        for (var i = 0; i < RandomLoopLines; i++)
        {
            yield return Wait.Seconds(PlayRandomLine(false));
            HideLine();
            yield return Wait.Seconds(RandomLoopDelay);
        }
        HideLine();
        DialoguePlayEvent?.Invoke(false);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideLine();
        DialoguePlayEvent?.Invoke(false);
    }
}
