namespace SixRooms.Platform.Ui;

/// <summary>
/// Breaks label text into lines that fit a width. Japanese text may break between any two characters, Latin
/// words break at spaces, "\n" always breaks, closing punctuation never starts a line (the character before it
/// comes down with it) and an opening bracket never ends one. Where the line would break inside a word, a
/// better place late in the line is taken instead: after punctuation or a space, else where kana turns to a
/// kanji or katakana word ("を|調べる").
/// </summary>
public static class TextWrap
{
    /// <summary>Characters that must not begin a line.</summary>
    public const string NoLineStart = "。、」）』】〕］｝〉》！？ー・…：";

    /// <summary>Characters that must not end a line.</summary>
    public const string NoLineEnd = "「『（【〔［｛〈《";

    /// <summary>A line may well end after these.</summary>
    private const string BreakAfter = "。、」）』】〕］｝〉》！？…：";

    public static IReadOnlyList<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, maxWidth, measure, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = new List<string>();
        var pending = new Queue<string>(Units(paragraph));
        while (pending.Count > 0)
        {
            var unit = pending.Dequeue();
            if (unit == " " && line.Count == 0) continue;
            if (line.Count == 0 || measure(Join(line) + unit) <= maxWidth)
            {
                if (line.Count == 0 && unit.Length > 1 && measure(unit) > maxWidth)
                {
                    // A word wider than the whole line is broken between its letters.
                    foreach (var part in Letters(unit).Reverse()) Requeue(pending, part);
                    continue;
                }
                line.Add(unit);
                continue;
            }
            var next = new List<string> { unit };
            if (unit != " ")
            {
                var at = BetterBreak(line, unit);
                if (at > 0)
                {
                    next.InsertRange(0, line.GetRange(at, line.Count - at));
                    line.RemoveRange(at, line.Count - at);
                }
                // Closing marks stay with what they close, opening ones with what they open: move characters
                // down until the line starts and ends cleanly.
                while (line.Count > 1 && (StartsForbidden(next[0]) || EndsForbidden(line[^1])))
                {
                    next.Insert(0, line[^1]);
                    line.RemoveAt(line.Count - 1);
                }
            }
            lines.Add(Join(line).TrimEnd(' '));
            line = next[0] == " " ? new List<string>() : next;
        }
        lines.Add(Join(line).TrimEnd(' '));
    }

    private static void Requeue(Queue<string> queue, string first)
    {
        var rest = queue.ToArray();
        queue.Clear();
        queue.Enqueue(first);
        foreach (var r in rest) queue.Enqueue(r);
    }

    private static bool StartsForbidden(string unit) => unit.Length > 0 && NoLineStart.Contains(unit[0]);

    private static bool EndsForbidden(string unit) => unit.Length > 0 && NoLineEnd.Contains(unit[^1]);

    /// <summary>
    /// Where to break instead of before <paramref name="unit"/>: the latest good place late enough in the line, or
    /// 0 to break where it is (which is good already, or no better place exists). Punctuation may end a line from
    /// two fifths of its length on ("アップの画面からは、|下の矢印で元に戻れます。" rather than "元に|戻れます"), a
    /// script turn only in its second half.
    /// </summary>
    private static int BetterBreak(List<string> line, string unit)
    {
        if (Quality(line[^1], unit) > 0) return 0;
        for (var quality = 2; quality > 0; quality--)
        {
            var first = quality == 2 ? line.Count * 2 / 5 : (line.Count + 1) / 2;
            for (var k = line.Count - 1; k >= Math.Max(first, 1); k--)
                if (Quality(line[k - 1], line[k]) == quality) return k;
        }
        return 0;
    }

    /// <summary>How good a break between two pieces is: 2 after punctuation or at a space, 1 where kana turns
    /// to another script, 0 inside a word; never before a closing mark or after an opening one.</summary>
    private static int Quality(string before, string after)
    {
        if (StartsForbidden(after) || EndsForbidden(before)) return 0;
        if (before == " " || after == " " || BreakAfter.Contains(before[^1])) return 2;
        return IsHiragana(before[^1]) && !IsHiragana(after[0]) && IsWide(after[0]) ? 1 : 0;
    }

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static string Join(List<string> units) => string.Concat(units);

    /// <summary>Breakable pieces: one Japanese character, one space, or one Latin word.</summary>
    private static IEnumerable<string> Units(string s)
    {
        var i = 0;
        while (i < s.Length)
        {
            if (s[i] == ' ')
            {
                yield return " ";
                i++;
            }
            else if (IsWide(s[i]))
            {
                var n = char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
                yield return s.Substring(i, n);
                i += n;
            }
            else
            {
                var start = i;
                while (i < s.Length && s[i] != ' ' && !IsWide(s[i])) i++;
                yield return s[start..i];
            }
        }
    }

    private static IEnumerable<string> Letters(string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            var n = char.IsHighSurrogate(word[i]) && i + 1 < word.Length ? 2 : 1;
            yield return word.Substring(i, n);
            i += n - 1;
        }
    }

    /// <summary>Japanese and other wide script: a line may break on either side of each of these.</summary>
    private static bool IsWide(char c) => c >= '\u2E80' || char.IsSurrogate(c);
}

/// <summary>Whether a label's text fits its rectangle at its font size.</summary>
public static class TextFit
{
    /// <summary>Line advance as a share of the font size; the renderer draws with the same spacing.</summary>
    public const float LineSpacing = 1.25f;

    public static float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <param name="measure">Width of a string at this font size, in the same units as the box.</param>
    public static IReadOnlyList<string> Lines(string text, float boxWidth, bool wrap, Func<string, float> measure) =>
        wrap ? TextWrap.Wrap(text, boxWidth, measure) : text.Replace("\r\n", "\n").Split('\n');

    public static bool Fits(string text, float fontSize, float boxWidth, float boxHeight, bool wrap, Func<string, float> measure)
    {
        var lines = Lines(text, boxWidth, wrap, measure);
        if (lines.Count * LineHeight(fontSize) > boxHeight) return false;
        foreach (var l in lines)
            if (measure(l) > boxWidth) return false;
        return true;
    }
}
