/*
 * Searches the pooled text of scene labels, hints, messages, desktop strings and state captions,
 * all gathered through ShippedText, for a banned word and for required phrases. The politeness
 * check reads only the game scene's tutorial labels.
 */
namespace SixRooms.Desktop.Tests.Content;

/// <summary>The game is played with a mouse and speaks to the player in one voice.</summary>
public class WordingTests
{
    private static IEnumerable<string> AllTexts() =>
        ShippedText.SceneNames.SelectMany(s => ShippedText.Labels(s).Select(l => l.Label.Text))
            .Concat(ShippedText.Hints).Concat(ShippedText.Messages).Concat(ShippedText.DesktopTexts)
            .Concat(ShippedText.StateCaptions().Select(c => c.Text));

    [Fact]
    public void No_text_asks_the_player_to_tap_a_mouse_game_is_clicked()
    {
        var taps = AllTexts().Where(t => t.Contains("タップ", StringComparison.Ordinal)).ToList();
        Assert.True(taps.Count == 0, string.Join("\n", taps));
    }

    [Theory]
    [InlineData("アップの画面からは、下の矢印で元に戻れます。")]
    [InlineData("ラジオ。シールに「高い音は右、低い音は左」")]
    [InlineData("プライバシーポリシー")]
    [InlineData("広告のあとにヒントが出ます")]
    public void The_player_reads_the_fixed_wording(string text) =>
        Assert.Contains(AllTexts(), t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>The assists speak politely throughout: no plain "let's" (〜よう) beside their 〜ましょう.</summary>
    [Fact]
    public void The_assists_speak_in_one_politeness_level()
    {
        // Labels of eight characters or fewer are left out, because the last assertion demands a
        // polite verb ending in every label kept.
        var assists = ShippedText.Labels(SixRooms.Game.GameScenes.Game)
            .Where(l => l.Owner.Path.StartsWith("/Canvas/Tutorial", StringComparison.Ordinal) && l.Label.Text.Length > 8).ToList();
        // Without this, a renamed tutorial path would leave an empty list and the checks below
        // would pass on nothing.
        Assert.NotEmpty(assists);
        // The polite 〜ましょう。 has a small ょ, so it escapes the class, while しよう。 matches through its
        // full-size よ.
        var plain = assists.Where(l => System.Text.RegularExpressions.Regex.IsMatch(l.Label.Text, "[そよころ]う[。\n]|だ。|である")).ToList();
        Assert.True(plain.Count == 0, string.Join("\n", plain.Select(l => $"{l}: {l.Label.Text}")));
        Assert.All(assists, l => Assert.Matches("ます|ましょう", l.Label.Text));
    }
}
