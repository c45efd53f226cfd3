namespace Curbside.Engine.UI.Text;

/// <summary>
/// A compact bidirectional reordering for one line: Arabic and Hebrew runs read right to left,
/// everything else left to right, neutrals (spaces, punctuation) take the direction of the text
/// around them, and digits stay left to right. Enough for the game's own strings.
/// </summary>
public static class BidiReorder
{
    private const int Left = 0;
    private const int Right = 1;
    private const int Neutral = 2;

    public static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>True when the first strong character of the text is right to left.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            var type = Classify(c);
            if (type != Neutral)
                return type == Right;
        }
        return false;
    }

    /// <summary>
    /// Fills <paramref name="visual"/> with logical indices in display order, left to right;
    /// <paramref name="levels"/> is scratch space of the same length and keeps the embedding
    /// level of each logical character (odd = right to left).
    /// </summary>
    public static void Reorder(ReadOnlySpan<char> line, bool rightToLeftBase, Span<int> visual, Span<byte> levels)
    {
        var n = line.Length;
        var baseType = rightToLeftBase ? Right : Left;
        var i = 0;
        while (i < n)
        {
            var type = Classify(line[i]);
            if (type != Neutral)
            {
                levels[i] = Level(type, rightToLeftBase);
                i++;
                continue;
            }
            var end = i;
            while (end < n && Classify(line[end]) == Neutral)
                end++;
            var before = i > 0 ? Classify(line[i - 1]) : baseType;
            var after = end < n ? Classify(line[end]) : baseType;
            var level = Level(before == after ? before : baseType, rightToLeftBase);
            for (var k = i; k < end; k++)
                levels[k] = level;
            i = end;
        }

        for (var k = 0; k < n; k++)
            visual[k] = k;
        byte highest = 0;
        for (var k = 0; k < n; k++)
            highest = Math.Max(highest, levels[k]);
        for (var level = highest; level >= 1; level--)
        {
            var k = 0;
            while (k < n)
            {
                if (levels[visual[k]] < level)
                {
                    k++;
                    continue;
                }
                var end = k;
                while (end < n && levels[visual[end]] >= level)
                    end++;
                visual[k..end].Reverse();
                k = end;
            }
        }
        KeepMarksAfterTheirLetters(line, visual, levels);
    }

    public static bool IsMark(char c) => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    /// <summary>
    /// Reversing a right-to-left run puts a vowel mark before its letter; move the letter back
    /// in front so the mark is drawn over it.
    /// </summary>
    private static void KeepMarksAfterTheirLetters(ReadOnlySpan<char> line, Span<int> visual, ReadOnlySpan<byte> levels)
    {
        var k = 0;
        while (k < visual.Length)
        {
            if (!IsMark(line[visual[k]]) || (levels[visual[k]] & 1) == 0)
            {
                k++;
                continue;
            }
            var end = k;
            while (end < visual.Length && IsMark(line[visual[end]]))
                end++;
            if (end < visual.Length)
            {
                var letter = visual[end];
                visual[k..end].CopyTo(visual[(k + 1)..]);
                visual[k] = letter;
            }
            k = end + 1;
        }
    }

    /// <summary>The mirrored bracket shown in right-to-left text.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };

    private static byte Level(int type, bool rightToLeftBase) => (type, rightToLeftBase) switch
    {
        (Right, _) => 1,
        (_, true) => 2,
        _ => 0,
    };

    private static int Classify(char c)
    {
        if (IsRightToLeft(c) && !IsArabicDigit(c))
            return Right;
        return char.IsLetterOrDigit(c) ? Left : Neutral;
    }

    /// <summary>Arabic-Indic digits read left to right like ours.</summary>
    private static bool IsArabicDigit(char c) => c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';
}
