namespace Curbside.Platform.Music;

/// <summary>Scales as semitone steps above the root, seven degrees each.</summary>
public static class Scales
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>The MIDI pitch of a scale degree (0 is the root; 7 the octave above; negative goes below).</summary>
    public static int Pitch(int root, int[] scale, int degree)
    {
        var octave = (int)MathF.Floor(degree / 7f);
        return root + 12 * octave + scale[degree - octave * 7];
    }

    public static float Frequency(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);
}
