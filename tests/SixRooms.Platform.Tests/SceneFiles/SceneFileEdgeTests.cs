/*
 * Covers input that has to be caught before or beside the YAML parser: extreme bracket nesting,
 * brackets left open and bytes that are not UTF-8. Cases holds a name with the expected place and
 * message, and File turns the name into raw bytes, which the test writes itself because a string
 * can't carry broken UTF-8. A second theory guards the other side: brackets inside plain text,
 * quotes or comments must not count as collections.
 */
using System.Text;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>
/// Scene files the parser alone would crash on, or report with no place: each is one line
/// "file:line:col: problem", from the real loader reading the real file.
/// </summary>
public sealed class SceneFileEdgeTests
{
    private const string Head = "scene: main\nobjects:\n";

    public static TheoryData<string, int, int, string> Cases => new()
    {
        // 100,000 open brackets used to overflow the parser's stack and end the process.
        { "deep brackets", 3, 11 + SceneFileBytes.MaxNesting, $"brackets nested deeper than {SceneFileBytes.MaxNesting}" },
        { "deep braces", 3, 11 + SceneFileBytes.MaxNesting * 4, $"brackets nested deeper than {SceneFileBytes.MaxNesting}" },
        { "unclosed flow mapping", 3, 5, "this '{' is never closed" },
        // The outer list is the one left open.
        { "unclosed flow list", 4, 11, "this '[' is never closed" },
        // Columns count characters: the two kanji before the bad byte are two columns.
        { "invalid UTF-8", 3, 13, "not UTF-8 text (byte 0xFF" },
        { "cut-off UTF-8", 3, 13, "not UTF-8 text (byte 0xE3" },
    };

    /// <summary>
    /// The two kanji take three bytes each, so counting bytes would give column 17 for the bad byte
    /// instead of 13. In the cut-off case 0xE3 opens a three-byte character whose last byte is
    /// missing, and the error names that opening byte.
    /// </summary>
    private static byte[] File(string name) => name switch
    {
        "deep brackets" => Encoding.UTF8.GetBytes(Head + "  - name: " + new string('[', 100_000) + "\n"),
        "deep braces" => Encoding.UTF8.GetBytes(Head + "  - name: " + string.Concat(Enumerable.Repeat("{a: ", 100_000)) + "\n"),
        "unclosed flow mapping" => Encoding.UTF8.GetBytes(Head + "  - { name: A, active: true\n  - name: B\n"),
        "unclosed flow list" => Encoding.UTF8.GetBytes(Head + "  - name: A\n    rect: [0, 0, [1, 2]\n"),
        "invalid UTF-8" => [.. Encoding.UTF8.GetBytes(Head + "  - name: 部屋"), 0xFF, .. "\n"u8],
        "cut-off UTF-8" => [.. Encoding.UTF8.GetBytes(Head + "  - name: 部屋"), 0xE3, 0x81, .. "\n"u8],
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_the_parser_cannot_take_is_one_line_naming_its_place(string name, int line, int column, string says)
    {
        // With no scene files given, TempContent makes no scenes folder, so the test has to create
        // it.
        using var content = new TempContent(new Dictionary<string, string>());
        var path = Path.Combine(content.Root, "scenes", "main.yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written with its namespace because File here means the method above.
        System.IO.File.WriteAllBytes(path, File(name));

        var e = Assert.Throws<SceneFileException>(() => SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices()));

        Assert.Equal(("main.yaml", line, column), (e.File, e.Line, e.Column));
        Assert.StartsWith($"main.yaml:{line}:{column}: ", e.Message);
        Assert.Contains(says, e.Message);
        // Parser messages can span lines; the promise is a single one.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("text: see [note", "see [note")]
    [InlineData("text: '[not a list'", "[not a list")]
    [InlineData("text: \"{ not a map\"", "{ not a map")]
    [InlineData("text: a # {", "a")]
    public void Brackets_that_open_no_collection_are_plain_text(string field, string expected)
    {
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = Head + "  - name: A\n    components:\n      - type: TextLabel\n        " + field + "\n",
        });
        var scene = SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices()).Scene;
        Assert.Equal(expected, scene.FindPath("/A")!.GetComponent<Ui.TextLabel>()!.Text);
    }
}
