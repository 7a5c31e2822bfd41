using SixRooms.Game.Tests.Fixtures;

namespace SixRooms.Game.Tests.Core;

public class HintTests
{
    private const string Previous = "前のヒント";

    private static readonly Dictionary<int, string> RuleText = new()
    {
        [1] = "ヒント：植木鉢の裏を調べてみよう",
        [2] = "ヒント：ゴミ箱、ベッド、サイドテーブルを調べてみよう。",
        [3] = "ヒント：ピアノの下に何かあるようだ",
        [4] = "ヒント：ドライバーの先で何か開けられないか",
        [5] = "ヒント：ドライバーで開けられるものを探そう",
        [6] = "ヒント：ラジオの裏を見てみよう",
        [7] = "ヒント：雑誌の名前",
        [8] = "ヒント：どこかで数字を見たような",
        [9] = "ヒント：物置の上を探してみよう",
        [10] = "ヒント：アイテムの銃を調べてみよう",
        [11] = "ヒント：銃で何か壊せないか",
        [12] = "ヒント：電化製品が使えそうだ",
        [13] = "ヒント：テレビの数字",
        [14] = "ヒント：掃除機はコードを挿さないと使えない",
        [15] = "ヒント：どこかの机に鍵がかかっていたような",
        [16] = "ヒント：変なパーツで何かを開けられないか",
        [17] = "ヒント：ピアノの音",
        [18] = "ヒント：長いモノを探そう",
        [19] = "ヒント：丸い鍵で何かの箱を開けよう",
        [20] = "ヒント：花の写真",
        [21] = "ヒント：植物を外へ",
        [0] = Previous, // no rule holds: the label keeps what it showed
    };

    // The log of a game past the radio: key A1, the driver tip, the shelf key and the radio used up.
    private const string PastRadio = "key_A1 driverAhead shelfBoxKey radio";
    private const string PastCord = PastRadio + " cleaner key_M extensionCord";

    /// <summary>Items held, items used (in log order), progress pictures shown, and the rule that decides.</summary>
    public static TheoryData<string, string, string, int> States => new()
    {
        { "", "", "", 1 },
        { "driver", "", "", 2 },
        { "", "key_A1", "", 3 },
        // Holding the driver tip wins over everything later, whatever else is held.
        { "radio battery1 driverAhead", "key_A1", "", 4 },
        { "", "key_A1 driverAhead", "", 5 },
        { "radio battery1", "key_A1 driverAhead", "", 6 },
        { "radio", "key_A1 driverAhead", "", 7 },
        { "radio", "key_A1 driverAhead shelfBoxKey battery1 battery2", "", 8 },
        { "radio gun", "key_A1 driverAhead shelfBoxKey battery1 battery2", "", 9 },
        { "radio gun bullet", "key_A1 driverAhead shelfBoxKey battery1 battery2", "", 10 },
        { "gun", PastRadio + " bullet", "imageBulletGun", 11 },
        { "", PastRadio, "imageDownBreaker", 12 },
        { "", PastRadio, "imageDownBreaker imageTV_on", 13 },
        { "cleaner", PastRadio, "imageTV_on", 14 },
        { "cleaner key_A2", PastRadio, "", 15 },
        { "cleaner", PastRadio + " key_A2", "", 16 },
        { "cleaner", PastRadio + " key_A2 stairBoxHundle", "", 17 },
        { "", PastRadio + " cleaner key_M", "", 18 },
        { "winKey", PastCord, "", 19 },
        { "", PastCord + " winKey", "", 20 },
        { "", PastCord + " winKey", "image_Done_leveDown", 21 },
        // Past the radio with nothing held, no power and key M still in use: no rule fits.
        { "", PastRadio, "", 0 },
        // Loaded gun but the gun no longer held (rule 11 needs it), power off: no rule fits.
        { "", PastRadio + " bullet gun", "imageBulletGun", 0 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_first_rule_that_holds_decides_the_hint(string held, string used, string shown, int rule)
    {
        var f = new GameSceneFixture().Start();
        f.Hold(Words(held));
        f.Used(Words(used));
        foreach (var picture in Words(shown)) f.Scene.FindPath("/Canvas/Progress/" + picture)!.Show();
        f.Hub.hintText.Text = Previous;

        f.Hub.Call("ShowHint");

        Assert.Equal(RuleText[rule], f.Hub.hintText.Text);
        Assert.Equal(rule == 21 ? 1 : 0, f.Hub.hintPlantnum);
        Assert.Empty(f.Played);
    }

    [Fact]
    public void A_deleted_hint_stays_empty_when_no_rule_holds()
    {
        var f = new GameSceneFixture().Start();
        f.Used(Words(PastRadio));
        f.Hub.ShowHint();
        f.Hub.hintText.Text = Previous;

        f.Hub.Call("DeleteHint");
        f.Hub.Call("ShowHint");

        Assert.Equal("", f.Hub.hintText.Text);
    }

    [Fact]
    public void The_hint_button_goes_away_only_after_the_last_hint()
    {
        var f = new GameSceneFixture().Start();
        f.Used(Words(PastCord + " winKey"));
        f.Hub.ShowHint();

        f.Hub.Call("HideHint");
        Assert.True(f.Hub.buttonHint.ActiveSelf);
        Assert.Equal(RuleText[20], f.Hub.hintText.Text);

        f.Hub.image_Done_leveDown.Show();
        f.Hub.ShowHint();
        f.Hub.Call("HideHint");

        Assert.False(f.Hub.buttonHint.ActiveSelf);
        Assert.Equal("これ以上ヒントはありません", f.Hub.hintText.Text);
    }

    private static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
