using SixRooms.Platform.SceneFiles;
using SkiaSharp;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>The bundled font has a glyph for every character the player can be shown; a missing one draws as nothing.</summary>
public class FontCoverageTests
{
    private static readonly Lazy<SKFont> Font = new(() =>
        new SKFont(SKTypeface.FromFile(Path.Combine(ContentPaths.Find().Fonts, SixRoomsGame.FontFile))));

    public static TheoryData<string> Sources() =>
        new([.. ShippedText.SceneNames, "hints", "messages", "desktop", "captions"]);

    private static IEnumerable<(string Where, string Text)> TextsOf(string source) => source switch
    {
        "hints" => ShippedText.Hints.Select(t => ("hint", t)),
        "messages" => ShippedText.Messages.Select(t => ("message", t)),
        "desktop" => ShippedText.DesktopTexts.Select(t => ("desktop", t)),
        "captions" => ShippedText.StateCaptions().Select(c => (c.Owner.Path, c.Text)),
        _ => ShippedText.Labels(source).Select(l => (l.ToString(), l.Label.Text)),
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_character_shown_has_a_glyph_in_the_bundled_font(string source)
    {
        var texts = TextsOf(source).ToList();
        Assert.NotEmpty(texts);
        var missing = new List<string>();
        foreach (var (where, text) in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value is '\n' or '\r') continue;
                if (Font.Value.GetGlyph(rune.Value) == 0) missing.Add($"U+{rune.Value:X4} '{rune}' in {where}: \"{text}\"");
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    [Fact]
    public void The_font_check_sees_a_character_the_font_lacks()
    {
        // A character no Japanese font of this kind carries, so the check above cannot pass by reading nothing.
        Assert.Equal((ushort)0, Font.Value.GetGlyph(0x1F600));
        Assert.NotEqual((ushort)0, Font.Value.GetGlyph('鍵'));
    }
}
