using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Tests;

public class TextWrapTests
{
    // Every character one unit wide, so widths read as character counts.
    private static float Monospace(string s) => s.Length;

    [Theory]
    [InlineData("あいうえおかきくけこ", 4, "あいうえ|おかきく|けこ")]
    [InlineData("あいう。えお", 3, "あい|う。|えお")]              // 。 never starts a line: う comes down with it
    [InlineData("あいう！？", 3, "あい|う！？")]                   // two closing marks in a row
    [InlineData("はい、そうです」", 4, "はい、|そうで|す」")]        // the comma is a better break than inside そう
    [InlineData("ヒント：ゴミ箱、ベッド、サイドテーブルを調べてみよう。", 17, "ヒント：ゴミ箱、ベッド、|サイドテーブルを調べてみよう。")]
    [InlineData("サイドテーブルを調べてみよう。", 9, "サイドテーブルを|調べてみよう。")] // where kana turns to kanji, not 調|べ
    [InlineData("アップの画面からは、下の矢印で元に戻れます。", 21, "アップの画面からは、|下の矢印で元に戻れます。")] // not 元に|戻れます
    [InlineData("あいうえ、かきくけこさしす", 10, "あいうえ、|かきくけこさしす")]       // a comma two fifths in is late enough
    [InlineData("あい、うえおかきくけこを調べる", 13, "あい、うえおかきくけこを|調べる")] // one nearer the start is not
    [InlineData("あいうえおかきくけこ、", 4, "あいうえ|おかきく|けこ、")]    // no better place: break anywhere
    [InlineData("あいう…えお", 3, "あい|う…|えお")]                // … never starts a line, and is a good end
    [InlineData("あいう：えお", 3, "あい|う：|えお")]              // nor ：
    [InlineData("あいう】えお", 3, "あい|う】|えお")]              // nor a closing bracket
    [InlineData("あい「うえ", 3, "あい|「うえ")]                  // 「 never ends a line: it goes down with its word
    [InlineData("あい（う）", 3, "あい|（う）")]                     // nor （
    [InlineData("ドアーだ", 2, "ド|アー|だ")]                     // the long-vowel mark stays with its kana
    [InlineData("hello big world", 9, "hello big|world")]          // Latin breaks at spaces, the space is dropped
    [InlineData("ab cd", 3, "ab|cd")]
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")]                 // a word wider than the line is cut
    [InlineData("OKです", 3, "OKで|す")]
    [InlineData("鍵が\n開いた", 10, "鍵が|開いた")]                 // \n always breaks
    [InlineData("あ\n\nい", 10, "あ||い")]
    [InlineData("", 5, "")]
    public void Lines_fit_the_width_and_follow_the_line_break_rules(string text, float width, string expected)
    {
        var lines = TextWrap.Wrap(text, width, Monospace);
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Theory]
    // line height is 1.25 x the font size: 12.5 at size 10
    [InlineData("あいうえお", 10f, 5f, 12.5f, true, true)]
    [InlineData("あいうえお", 10f, 5f, 12f, true, false)]      // one line, a little too tall for the box
    [InlineData("あいうえおか", 10f, 5f, 20f, true, false)]    // wraps to two lines: needs 25
    [InlineData("あいうえおか", 10f, 5f, 25f, true, true)]
    [InlineData("abcdef", 10f, 3f, 100f, false, false)]       // an unwrapped line wider than the box
    public void A_label_fits_when_its_lines_fit_its_box(string text, float fontSize, float boxWidth, float boxHeight, bool wrap, bool expected)
    {
        Assert.Equal(expected, TextFit.Fits(text, fontSize, boxWidth, boxHeight, wrap, Monospace));
    }
}
