using System.Collections.Concurrent;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Cutscenes.Voices;

/// <summary>
/// The synthesised voices of one run, one per speaker and text: asking for a line plans its
/// rhythm at once and synthesises its samples on a worker thread, so no frame waits for a voice.
/// It lives in the persistent scene and is found through it.
/// </summary>
public sealed class VoiceCache(Log log)
{
    private readonly ConcurrentDictionary<(string Voice, string Text), VoiceLine> _lines = new();

    /// <summary>The line's voice; the first request for a text starts its synthesis.</summary>
    public VoiceLine Get(VoiceProfile voice, string text) =>
        _lines.TryGetValue((voice.Id, text), out var known) ? known : Start(voice, text);

    /// <summary>The cache of the running game, made in its persistent scene on first use.</summary>
    public static VoiceCache Of(Scene scene)
    {
        var persistent = scene.Runtime.Scenes.Persistent;
        if (persistent.GetService<VoiceCache>() is { } cache)
            return cache;
        cache = new VoiceCache(scene.Runtime.Log);
        persistent.AddService(cache);
        return cache;
    }

    private VoiceLine Start(VoiceProfile voice, string text)
    {
        var plan = VoiceRhythm.Plan(text, voice.SyllableRate);
        var line = new VoiceLine(VoiceSynthesizer.SampleCount(plan) / (float)VoiceSynthesizer.SampleRate);
        if (!_lines.TryAdd((voice.Id, text), line))
            return _lines[(voice.Id, text)];
        Task.Run(() =>
        {
            try
            {
                line.Complete(VoiceSynthesizer.Synthesize($"{voice.Id}: {text}", voice, plan));
            }
            catch (Exception exception)
            {
                // The line is still shown for its length, only without a voice.
                log.Error($"The voice '{voice.Id}' could not be made for \"{text}\": {exception.Message}");
            }
        });
        return line;
    }
}
