using System.Collections.Concurrent;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Platform.Music;

namespace Curbside.Game.Audio;

/// <summary>
/// Renders the music on a background thread, one piece after another in the order asked (the
/// one heard first goes first), and hands each clip to its player on the main thread.
/// </summary>
internal sealed class MusicRendering
{
    private readonly ConcurrentQueue<(SoundPlayer Player, AudioClip Clip)> _finished = new();

    private MusicRendering(IReadOnlyList<(SoundPlayer Player, SongStyle Style)> pieces, Log log) =>
        Task.Run(() =>
        {
            foreach (var (player, style) in pieces)
            {
                try
                {
                    _finished.Enqueue((player, Render(style)));
                }
                catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
                {
                    log.Warning($"The music '{style.Name}' could not be made ({exception.Message}); it stays silent.");
                }
            }
        });

    public static MusicRendering Start(IReadOnlyList<(SoundPlayer Player, SongStyle Style)> pieces, Log log) => new(pieces, log);

    public static AudioClip Render(SongStyle style) =>
        new(style.Name, ScoreRenderer.Render(SongComposer.Compose(style), SoundSynth.DefaultSampleRate), 1, SoundSynth.DefaultSampleRate);

    /// <summary>Gives the players the clips finished since the last call; main thread only.</summary>
    public void Deliver()
    {
        while (_finished.TryDequeue(out var done))
            if (done.Player.IsAlive)
                done.Player.ReceiveClip(done.Clip);
    }
}
