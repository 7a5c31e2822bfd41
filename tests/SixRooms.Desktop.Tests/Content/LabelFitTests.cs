using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game;
using SixRooms.Platform.Desktop;
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// Every shipped text fits the box it is drawn in. The renderer lays text out in window pixels (the font size
/// and the box width scaled to the window, then rounded), so the fit is checked the same way at the smallest
/// window the game allows and at the default one.
/// </summary>
public class LabelFitTests
{
    public static TheoryData<string, int, int> ScenesAtWindowSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in ShippedText.SceneNames)
        {
            data.Add(scene, DesktopApp.MinWindowWidth, DesktopApp.MinWindowHeight);
            data.Add(scene, 1344, 621);
        }
        return data;
    }

    /// <summary>Why the text does not fit its box when drawn in this window, or null when it fits.</summary>
    private static string? Misfit(SceneObject owner, TextLabel label, string text, int windowWidth, int windowHeight)
    {
        // The same steps as the renderer's label drawing: the box in window pixels, the size in tenths of a pixel.
        var mapping = ScreenMapping.DesignFit(windowWidth, windowHeight);
        var box = mapping.ToWindow(Layout.WorldRect(owner));
        var boxWidth = (int)MathF.Round(MathF.Abs(box.Width));
        var boxHeight = MathF.Abs(box.Height);
        var fontSize = MathF.Round(label.fontSize * mapping.ScaleY * 10) / 10;
        float Measure(string s) => ShippedRasterizer.Value.MeasureText(s, fontSize);
        if (TextFit.Fits(text, fontSize, boxWidth, boxHeight, label.wrap, Measure)) return null;
        var lines = TextFit.Lines(text, boxWidth, label.wrap, Measure);
        var widest = lines.Max(Measure);
        return $"{owner.Path} at {windowWidth}x{windowHeight}: \"{text.ReplaceLineEndings("\\n")}\" needs {widest:0.#} x {lines.Count * TextFit.LineHeight(fontSize):0.#} "
            + $"(size {fontSize}, {lines.Count} lines), box is {boxWidth} x {boxHeight:0.#}";
    }

    [Theory]
    [MemberData(nameof(ScenesAtWindowSizes))]
    public void Every_label_of_the_scene_fits_its_box(string scene, int windowWidth, int windowHeight)
    {
        var labels = ShippedText.Labels(scene).Where(l => l.Label.Text.Length > 0).ToList();
        Assert.NotEmpty(labels);
        var misfits = labels.Select(l => Misfit(l.Owner, l.Label, l.Label.Text, windowWidth, windowHeight)).OfType<string>().ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The labels the code writes into, found through the fields that point at them, and what it writes.</summary>
    public static TheoryData<string, int, int> CodeTextsAtWindowSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var texts in new[] { "hints", "messages", "start label" })
        {
            data.Add(texts, DesktopApp.MinWindowWidth, DesktopApp.MinWindowHeight);
            data.Add(texts, 1344, 621);
        }
        return data;
    }

    private static (TextLabel Label, IReadOnlyList<string> Texts) CodeTexts(string which)
    {
        var game = ShippedText.Scene(GameScenes.Game);
        var hub = game.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;
        return which switch
        {
            "hints" => (hub.hintText, ShippedText.Hints),
            "messages" => (hub.buttonMessageText.GetComponent<TextLabel>()!, ShippedText.Messages),
            _ => (ShippedText.Scene(GameScenes.Title).ComponentsOf<TitleManager>().Single().startText.GetComponent<TextLabel>()!,
                [TitleManager.StartGameLabel, TitleManager.LoadGameLabel]),
        };
    }

    [Theory]
    [MemberData(nameof(CodeTextsAtWindowSizes))]
    public void Every_text_the_code_shows_fits_the_label_it_goes_into(string which, int windowWidth, int windowHeight)
    {
        var (label, texts) = CodeTexts(which);
        Assert.NotEmpty(texts);
        var misfits = texts.Select(t => Misfit(label.Owner, label, t, windowWidth, windowHeight)).OfType<string>().ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Theory]
    [InlineData(DesktopApp.MinWindowWidth, DesktopApp.MinWindowHeight)]
    [InlineData(1344, 621)]
    public void Every_caption_of_an_item_fits_in_each_state_of_the_item(int windowWidth, int windowHeight)
    {
        var captions = ShippedText.StateCaptions().ToList();
        Assert.NotEmpty(captions);
        var misfits = captions.Select(c => Misfit(c.Owner, c.Label, c.Text, windowWidth, windowHeight)).OfType<string>().ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_fit_check_finds_a_text_too_long_for_its_box()
    {
        // The message box label with every message run together: far more than its two lines.
        var (label, texts) = CodeTexts("messages");
        Assert.NotNull(Misfit(label.Owner, label, string.Concat(Enumerable.Repeat(string.Concat(texts), 4)), 1344, 621));
        Assert.Null(Misfit(label.Owner, label, "鍵", 1344, 621));
    }
}
