/*
 * Takes texts, boxes and font sizes from RewardedOverlay.Words and scales them to window pixels
 * before measuring them. One test does this for a given state and window size; the other works in
 * design units on the plaque's geometry and checks the wording. That second test picks entries by
 * index, 0 for the heading and 2 for the plaque, so reordering the list breaks it.
 */
using SixRooms.Desktop.Ads;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Desktop.Tests.Ads;

/// <summary>
/// The rewarded card's words, counting down and once the hint is earned, each on one line inside its box as the
/// renderer lays it out with the game's font (the plaque's between its rounded ends), at the smallest window and
/// the default one.
/// </summary>
public class RewardedCardWordsTests
{
    public static TheoryData<bool, int, int> States() => new()
    {
        { false, DesktopApp.MinWindowWidth, DesktopApp.MinWindowHeight },
        { false, 1344, 621 },
        { true, DesktopApp.MinWindowWidth, DesktopApp.MinWindowHeight },
        { true, 1344, 621 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_line_of_the_card_fits_its_box_on_one_line(bool earned, int windowWidth, int windowHeight)
    {
        var mapping = ScreenMapping.DesignFit(windowWidth, windowHeight);
        // Collected rather than asserted one by one, so a single failure lists every line that is
        // too long.
        var misfits = new List<string>();
        foreach (var (words, box, size, _) in RewardedOverlay.Words(earned, secondsLeft: 5))
        {
            var inWindow = mapping.ToWindow(box);
            var width = (int)MathF.Round(MathF.Abs(inWindow.Width));
            // Rounded to tenths of a pixel, so 12.34 is measured as 12.3. The width above is
            // rounded to whole pixels, while the height stays unrounded.
            var fontSize = MathF.Round(size * mapping.ScaleY * 10) / 10;
            var needs = ShippedRasterizer.Value.MeasureText(words, fontSize);
            if (!TextFit.Fits(words, fontSize, width, MathF.Abs(inWindow.Height), wrap: false, s => ShippedRasterizer.Value.MeasureText(s, fontSize)))
                misfits.Add($"\"{words}\" needs {needs:0.#} px at size {fontSize}, its box is {width} x {MathF.Abs(inWindow.Height):0.#}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_plaque_words_stand_between_its_rounded_ends_and_the_heading_follows_the_state()
    {
        // Half the height is the radius of a rounded end: a plaque 80 high would keep its words 40
        // in from either side.
        var ends = HouseAdStyle.Plaque.Height / 2;
        Assert.True(HouseAdStyle.PlaqueWords.X >= HouseAdStyle.Plaque.X + ends);
        Assert.True(HouseAdStyle.PlaqueWords.Right <= HouseAdStyle.Plaque.Right - ends);

        var counting = RewardedOverlay.Words(earned: false, secondsLeft: 5);
        var earned = RewardedOverlay.Words(earned: true, secondsLeft: 1);
        Assert.Equal("広告のあとにヒントが出ます", counting[0].Words);
        Assert.Equal("あと5秒", counting[2].Words);
        Assert.NotEqual(counting[0].Words, earned[0].Words);
        // Both states must use the same box, so the geometry checked above holds for the counting
        // words and the earned ones.
        Assert.All(new[] { counting[2], earned[2] }, w => Assert.Equal(HouseAdStyle.PlaqueWords, w.Box));
    }
}
