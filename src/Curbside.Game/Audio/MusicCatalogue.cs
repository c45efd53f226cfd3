/*
 * Describes each piece of music as data: a key, chord lists, instruments, and patterns written as
 * strings. The instruments are shared between pieces, and static initialisers run from top to
 * bottom, so they must stay above the styles that use them. All is worked out on each access,
 * which lets it stand above GameTracks; as an initialised property there it would find GameTracks
 * still null. In these styles each bass pattern has 8 characters, each drum pattern 16, and the
 * chord numbers run from 0 to 6.
 */
using Curbside.Platform.Music;

namespace Curbside.Game.Audio;

/// <summary>The game's music: the menu theme, the city's own music and the three tracks of the car radio.</summary>
public static class MusicCatalogue
{
    /// <summary>
    /// Shared by the menu theme, the city groove and "Sunny boulevard", so a change here is heard
    /// in all three.
    /// </summary>
    private static readonly Instrument RoundBass = new(Waveform.Triangle, new Envelope(0.005f, 0.12f, 0.7f, 0.06f), 0.55f, 900f);
    /// <summary>
    /// The bass of the two minor-key radio tracks, "Night drive" and "Rush hour".
    /// </summary>
    private static readonly Instrument SynthBass = new(Waveform.Saw, new Envelope(0.004f, 0.1f, 0.5f, 0.05f), 0.35f, 600f);
    /// <summary>
    /// Plays chords in the menu theme and in "Night drive".
    /// </summary>
    private static readonly Instrument WarmPad = new(Waveform.Strings, new Envelope(0.4f, 0.5f, 0.7f, 0.6f), 0.16f, 1500f);
    /// <summary>
    /// Serves two roles: the lead of the menu theme, and the chords of the city groove and "Rush
    /// hour". A change made for one role also alters the other.
    /// </summary>
    private static readonly Instrument ElectricPiano = new(Waveform.Bell, new Envelope(0.005f, 0.6f, 0.3f, 0.3f), 0.2f);
    /// <summary>
    /// Leads the two pieces that set Arpeggio, the city groove and "Sunny boulevard".
    /// </summary>
    private static readonly Instrument SoftLead = new(Waveform.Sine, new Envelope(0.02f, 0.2f, 0.7f, 0.15f), 0.28f, 0f, 0.004f);
    /// <summary>
    /// Leads the same two tracks that use SynthBass.
    /// </summary>
    private static readonly Instrument BrightLead = new(Waveform.Square, new Envelope(0.01f, 0.15f, 0.6f, 0.1f), 0.16f, 2600f, 0.005f);
    /// <summary>
    /// Used only for the chords of "Sunny boulevard".
    /// </summary>
    private static readonly Instrument Pluck = new(Waveform.Saw, new Envelope(0.002f, 0.18f, 0.0f, 0.1f), 0.2f, 2200f);

    /// <summary>Calm and warm, in F major at 92 beats a minute: the garage at dusk.</summary>
    public static SongStyle MenuTheme { get; } = new()
    {
        Name = "Menu theme",
        Tempo = 92f,
        Root = 41,
        Scale = Scales.Major,
        VerseChords = [0, 5, 3, 4],
        BridgeChords = [3, 4, 2, 5],
        Bass = RoundBass,
        Chords = WarmPad,
        Lead = ElectricPiano,
        BassPattern = "R...5...",
        KickPattern = "x.........x.....",
        SnarePattern = "....x.......x...",
        HatPattern = "..x...x...x...x.",
        Seed = 3,
        MinSeconds = 64f,
    };

    /// <summary>The city's own groove: D dorian at 104, bouncing bass and electric piano arpeggios.</summary>
    public static SongStyle WorldMusic { get; } = new()
    {
        Name = "City groove",
        Tempo = 104f,
        Root = 38,
        Scale = Scales.Dorian,
        VerseChords = [0, 3, 0, 4],
        BridgeChords = [5, 3, 6, 4],
        Bass = RoundBass,
        Chords = ElectricPiano,
        Lead = SoftLead,
        Arpeggio = true,
        BassPattern = "R.RO.5R.",
        KickPattern = "x.....x...x.....",
        SnarePattern = "....x.......x...",
        HatPattern = "x.x.x.x.x.x.x.xo",
        Seed = 7,
        MinSeconds = 66f,
    };

    /// <summary>Every piece, in the order the game makes them: the one heard first goes first.</summary>
    public static IEnumerable<SongStyle> All => [MenuTheme, WorldMusic, .. GameTracks];

    /// <summary>The radio's three tracks, each in its own key, tempo and band.</summary>
    public static IReadOnlyList<SongStyle> GameTracks { get; } =
    [
        new()
        {
            // Counting characters from 0, the kick is marked at 0, 4, 8 and 12 and the hat at 2,
            // 6, 10 and 14, so they alternate; the snare at 4 and 12 coincides with a kick. Keep
            // the dots when editing a pattern, as they hold the later marks in their places.
            Name = "Night drive",
            Tempo = 118f,
            Root = 33,
            Scale = Scales.Minor,
            VerseChords = [0, 5, 2, 6],
            BridgeChords = [3, 4, 0, 4],
            Bass = SynthBass,
            Chords = WarmPad,
            Lead = BrightLead,
            BassPattern = "RRRRRRRR",
            KickPattern = "x...x...x...x...",
            SnarePattern = "....x.......x...",
            HatPattern = "..x...x...x...x.",
            Seed = 11,
            MinSeconds = 68f,
        },
        new()
        {
            Name = "Sunny boulevard",
            Tempo = 128f,
            Root = 43,
            Scale = Scales.Mixolydian,
            VerseChords = [0, 6, 3, 0],
            BridgeChords = [3, 3, 0, 4],
            Bass = RoundBass,
            Chords = Pluck,
            Lead = SoftLead,
            Arpeggio = true,
            BassPattern = "R.5.O.5.",
            KickPattern = "x...x...x...x...",
            SnarePattern = "....x.......x...",
            HatPattern = "xxxoxxxoxxxoxxxo",
            Seed = 19,
            MinSeconds = 64f,
        },
        new()
        {
            Name = "Rush hour",
            Tempo = 140f,
            Root = 40,
            Scale = Scales.Minor,
            VerseChords = [0, 0, 5, 6, 0, 0, 3, 4],
            BridgeChords = [5, 6, 0, 0, 3, 4, 5, 4],
            Bass = SynthBass,
            Chords = ElectricPiano,
            Lead = BrightLead,
            BassPattern = "R.RRO.R5",
            KickPattern = "x..x..x...x..x..",
            SnarePattern = "....x.......x..x",
            HatPattern = "x.x.x.x.x.x.x.x.",
            Seed = 23,
            MinSeconds = 70f,
        },
    ];
}
