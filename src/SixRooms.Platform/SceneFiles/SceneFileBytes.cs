using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// What a scene file must be before the YAML parser sees it: UTF-8 text, and brackets nested no deeper than
/// a scene needs (the parser recurses once per level, and a file of many thousands would end the process
/// with no message at all). An opened bracket never closed is reported at the bracket itself.
/// </summary>
internal static class SceneFileBytes
{
    /// <summary>Far deeper than any scene: positions, argument lists, keyframes nest three or four levels.</summary>
    public const int MaxNesting = 64;

    public static string Text(byte[] bytes, string relative)
    {
        var body = bytes.AsSpan();
        if (body.StartsWith("\uFEFF"u8)) body = body[3..];
        var chars = new char[body.Length];
        var status = Utf8.ToUtf16(body, chars, out var read, out var written, replaceInvalidSequences: false);
        if (status != OperationStatus.Done)
        {
            var (line, column) = PlaceOf(chars.AsSpan(0, written));
            throw new SceneFileException(new SourceSpot(relative, line, column),
                $"not UTF-8 text (byte 0x{body[read]:X2} at offset {read + (bytes.Length - body.Length)})");
        }
        var text = new string(chars, 0, written);
        CheckNesting(text, relative);
        return text;
    }

    private static (int Line, int Column) PlaceOf(ReadOnlySpan<char> before)
    {
        var line = 1 + before.Count('\n');
        var lastBreak = before.LastIndexOf('\n');
        return (line, before.Length - lastBreak);
    }

    /// <summary>
    /// Counts the brackets that open a flow collection (where a value starts: at the start of a line, after
    /// ':', '-', ',', '?' or another opener), outside quotes and comments; "see [note" in plain text is no
    /// collection.
    /// </summary>
    private static void CheckNesting(string text, string relative)
    {
        var open = new Stack<int>();
        var quote = '\0';
        var before = '\n'; // the last character that is not a space or tab
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quote == '\0' && c is not (' ' or '\t') && i > 0) before = LastSignificant(text, i);
            if (quote != '\0')
            {
                if (c == '\\' && quote == '"') i++;
                else if (c == quote) quote = '\0';
                continue;
            }
            switch (c)
            {
                case '"' or '\'' when i == 0 || IsBreakOrSpaceOrFlow(text[i - 1]):
                    quote = c;
                    break;
                case '#' when i == 0 || char.IsWhiteSpace(text[i - 1]):
                    var end = text.IndexOf('\n', i);
                    i = end < 0 ? text.Length : end;
                    break;
                case '[' or '{' when before is '\n' or '\r' or ':' or '-' or ',' or '?' or '[' or '{':
                    open.Push(i);
                    if (open.Count > MaxNesting)
                    {
                        var (line, column) = PlaceOf(text.AsSpan(0, i));
                        throw new SceneFileException(new SourceSpot(relative, line, column), $"brackets nested deeper than {MaxNesting}");
                    }
                    break;
                case ']' or '}' when open.Count > 0:
                    open.Pop();
                    break;
            }
        }
        if (open.Count == 0) return;
        var first = open.ToArray()[^1];
        var (l, col) = PlaceOf(text.AsSpan(0, first));
        throw new SceneFileException(new SourceSpot(relative, l, col), $"this '{text[first]}' is never closed");
    }

    private static char LastSignificant(string text, int at)
    {
        for (var j = at - 1; j >= 0; j--)
            if (text[j] is not (' ' or '\t')) return text[j];
        return '\n';
    }

    private static bool IsBreakOrSpaceOrFlow(char c) => char.IsWhiteSpace(c) || c is '[' or '{' or ',' or ':' or '-';
}
