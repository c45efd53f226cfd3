namespace Curbside.Engine.UI.Text;

/// <summary>
/// Turns Arabic letters into their contextual presentation forms (isolated, final, initial,
/// medial) and joins lam with alef into one ligature, so a font with the presentation forms
/// shows connected script. Works in logical order; laying the result out right to left is
/// the bidirectional reordering's job.
/// </summary>
public static class ArabicShaper
{
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';
    private const int Isolated = 0;
    private const int Final = 1;
    private const int Initial = 2;
    private const int Medial = 3;

    // U+0621..U+064A: first presentation form (isolated) and number of forms (1 = never joins,
    // 2 = joins only to the letter before, 4 = joins on both sides). Zero marks no letter.
    private static readonly (char First, byte Forms)[] Letters = BuildLetters();

    public static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    public static string Shape(string text)
    {
        var output = new char[text.Length];
        var sources = new int[text.Length];
        var count = Shape(text, output, sources);
        return new string(output, 0, count);
    }

    /// <summary>Shapes <paramref name="input"/> into <paramref name="output"/>; each output character
    /// records the input index it came from. Returns the output length, never more than the input's.</summary>
    public static int Shape(ReadOnlySpan<char> input, Span<char> output, Span<int> sourceIndex)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var c = input[i];
            if (!TryGetLetter(c, out var letter))
            {
                sourceIndex[count] = i;
                output[count++] = c;
                continue;
            }

            var previous = PreviousJoining(input, i);
            var joinsBefore = letter.Forms > 1 && previous >= 0 && JoinsAfter(input[previous]);
            var nextIndex = NextJoining(input, i);

            if (c == Lam && nextIndex >= 0 && LamAlef(input[nextIndex]) is var ligature && ligature != 0)
            {
                sourceIndex[count] = i;
                output[count++] = (char)(ligature + (joinsBefore ? Final : Isolated));
                // Marks between lam and alef stay; the alef itself is inside the ligature.
                for (var m = i + 1; m < nextIndex; m++)
                {
                    sourceIndex[count] = m;
                    output[count++] = input[m];
                }
                i = nextIndex;
                continue;
            }

            var joinsNext = letter.Forms == 4 && nextIndex >= 0 && JoinsBefore(input[nextIndex]);
            var form = (joinsBefore, joinsNext) switch
            {
                (true, true) => Medial,
                (true, false) => Final,
                (false, true) => Initial,
                _ => Isolated,
            };
            sourceIndex[count] = i;
            output[count++] = letter.Forms == 0 ? c : (char)(letter.First + Math.Min(form, letter.Forms - 1));
        }
        return count;
    }

    private static bool TryGetLetter(char c, out (char First, byte Forms) letter)
    {
        letter = default;
        if (c == Tatweel)
            return true;
        if (c is < '\u0621' or > '\u064A')
            return false;
        letter = Letters[c - 0x0621];
        return letter.Forms > 0;
    }

    /// <summary>Harakat and other combining marks do not break a join.</summary>
    private static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    private static int PreviousJoining(ReadOnlySpan<char> input, int i)
    {
        for (var j = i - 1; j >= 0; j--)
            if (!IsTransparent(input[j]))
                return j;
        return -1;
    }

    private static int NextJoining(ReadOnlySpan<char> input, int i)
    {
        for (var j = i + 1; j < input.Length; j++)
            if (!IsTransparent(input[j]))
                return j;
        return -1;
    }

    private static bool JoinsAfter(char c) => c == Tatweel || (TryGetLetter(c, out var letter) && letter.Forms == 4);

    private static bool JoinsBefore(char c) => c == Tatweel || (TryGetLetter(c, out var letter) && letter.Forms >= 2);

    /// <summary>The isolated lam-alef ligature for an alef, or 0; the final form follows it.</summary>
    private static char LamAlef(char alef) => alef switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => '\0',
    };

    private static (char, byte)[] BuildLetters()
    {
        // Forms per letter from hamza (U+0621) to yeh (U+064A), in the order of the
        // presentation forms block, which starts at U+FE80.
        byte[] forms =
        [
            1, 2, 2, 2, 2, 4, 2, 4, 2, 4, 4, 4, 4, 4, 2, 2, 2, 2, 4, 4, 4, 4, 4, 4, 4, 4, // U+0621..U+063A
            0, 0, 0, 0, 0, 0, // U+063B..U+0640: no forms of their own
            4, 4, 4, 4, 4, 4, 4, 2, 2, 4, // U+0641..U+064A
        ];
        var letters = new (char, byte)[forms.Length];
        var next = 0xFE80;
        for (var i = 0; i < forms.Length; i++)
        {
            letters[i] = ((char)next, forms[i]);
            next += forms[i];
        }
        return letters;
    }
}
