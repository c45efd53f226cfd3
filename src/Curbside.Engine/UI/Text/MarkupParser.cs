/*
 * Splits marked-up text into the characters to show and their colour runs, in one pass from left
 * to right. Parse copies ordinary characters into a builder and calls TryReadTag at each '<'; a
 * tag it accepts ends the current run through CloseRun, then pushes or pops the stack of open
 * colours. Run positions count visible characters, not markup characters, so they index the
 * returned Text.
 */
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Curbside.Engine.UI.Text;

/// <summary>
/// Reads the colour markup of UI text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour
/// name, closed by &lt;/color&gt;; tags nest. Anything else that looks like a tag, and a closing
/// tag with nothing open, is shown as written; an unclosed tag colours the rest of the text.
/// </summary>
public static class MarkupParser
{
    private const string OpenPrefix = "color=";
    private const string CloseTag = "/color";

    /// <summary>
    /// "a&lt;color=red&gt;b&lt;/color&gt;c" gives the text "abc" and the runs (0, 1, none), (1, 1,
    /// red) and (2, 1, none).
    /// </summary>
    public static ParsedMarkup Parse(string markup)
    {
        var text = new StringBuilder(markup.Length);
        var runs = new List<ColorRun>();
        var open = new Stack<Color>();
        var runStart = 0;
        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryReadTag(markup, i, out var tag, out var next))
            {
                if (tag.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[OpenPrefix.Length..], out var color))
                {
                    // The run must close before the push, because CloseRun takes its colour from
                    // the top of the stack and the text so far belongs to the previous colour.
                    CloseRun(runs, text.Length, ref runStart, open);
                    open.Push(color);
                    i = next;
                    continue;
                }
                if (tag.Equals(CloseTag, StringComparison.OrdinalIgnoreCase) && open.Count > 0)
                {
                    CloseRun(runs, text.Length, ref runStart, open);
                    open.Pop();
                    i = next;
                    continue;
                }
            }
            // After a rejected tag only its '<' is copied here; the rest is scanned again as
            // ordinary text.
            text.Append(markup[i]);
            i++;
        }
        CloseRun(runs, text.Length, ref runStart, open);
        return new ParsedMarkup(text.ToString(), runs);
    }

    public static bool TryParseColor(string value, out Color color)
    {
        // Quotes come off after the outer spaces, so both color=red and color="red" work.
        value = value.Trim().Trim('"', '\'');
        if (value.StartsWith('#'))
            return TryParseHex(value.AsSpan(1), out color);
        return NamedColors.TryGet(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // The length is checked first because the number parser would also take shorter values.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits get a full alpha byte: FF8000 becomes FF8000FF.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>A tag is '&lt;', then anything but another '&lt;', then '&gt;'.</summary>
    private static bool TryReadTag(string markup, int start, out string tag, out int next)
    {
        for (var j = start + 1; j < markup.Length; j++)
        {
            // Stopping at a second '<' leaves it for Parse to try, so in "1 < 2 <color=red>" the
            // first '<' is text and the tag still works.
            if (markup[j] == '<')
                break;
            if (markup[j] == '>')
            {
                tag = markup[(start + 1)..j];
                next = j + 1;
                return true;
            }
        }
        tag = "";
        next = start + 1;
        return false;
    }

    private static void CloseRun(List<ColorRun> runs, int end, ref int runStart, Stack<Color> open)
    {
        // Tags with no text between them add no empty run.
        if (end > runStart)
            runs.Add(new ColorRun(runStart, end - runStart, open.Count > 0 ? open.Peek() : null));
        runStart = end;
    }
}
