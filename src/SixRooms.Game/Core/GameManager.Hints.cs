namespace SixRooms.Game.Core;

public partial class GameManager
{
    public const string NoMoreHintsText = "これ以上ヒントはありません";

    /// <summary>The hints by rule number; rule 0 is "no rule holds".</summary>
    public static readonly string[] HintTexts =
    [
        "",
        "ヒント：植木鉢の裏を調べてみよう",
        "ヒント：ゴミ箱、ベッド、サイドテーブルを調べてみよう。",
        "ヒント：ピアノの下に何かあるようだ",
        "ヒント：ドライバーの先で何か開けられないか",
        "ヒント：ドライバーで開けられるものを探そう",
        "ヒント：ラジオの裏を見てみよう",
        "ヒント：雑誌の名前",
        "ヒント：どこかで数字を見たような",
        "ヒント：物置の上を探してみよう",
        "ヒント：アイテムの銃を調べてみよう",
        "ヒント：銃で何か壊せないか",
        "ヒント：電化製品が使えそうだ",
        "ヒント：テレビの数字",
        "ヒント：掃除機はコードを挿さないと使えない",
        "ヒント：どこかの机に鍵がかかっていたような",
        "ヒント：変なパーツで何かを開けられないか",
        "ヒント：ピアノの音",
        "ヒント：長いモノを探そう",
        "ヒント：丸い鍵で何かの箱を開けよう",
        "ヒント：花の写真",
        "ヒント：植物を外へ",
    ];

    /// <summary>The last rule: once it has been given there is nothing more to tell.</summary>
    public static int LastHintRule => HintTexts.Length - 1;

    /// <summary>Puts the hint that fits the player's progress into the hint label; when no rule fits, the label keeps its text.</summary>
    public void ShowHint()
    {
        var rule = HintRule();
        if (rule == 0) return;
        if (rule == LastHintRule) hintPlantnum = 1;
        hintText.Text = HintTexts[rule];
    }

    public void DeleteHint() => hintText.Text = "";

    /// <summary>After the last hint has been given, the hint button goes away for the rest of the scene.</summary>
    public void HideHint()
    {
        if (hintPlantnum != 1) return;
        buttonHint.Hide();
        hintText.Text = NoMoreHintsText;
    }

    /// <summary>The decision list: the number of the first rule whose condition holds, 0 when none holds; changes nothing.</summary>
    public int HintRule()
    {
        bool Holds(string item) => CheckHaveItemsHint(item);
        bool Used(string item) => CheckDeletedItemHint(item);
        bool Untouched(string item) => !Holds(item) && !Used(item);

        // The very start of a game: nothing held, nothing used.
        if (have_items[0].Name == "item_empty" && deletedItems[0] == FreeLogEntry)
            return 1;
        if (!Used("key_A1"))
            return 2;
        if (Untouched("driverAhead"))
            return 3;
        if (Holds("driverAhead"))
            return 4;
        if (Used("driverAhead") && Untouched("radio"))
            return 5;
        if (Holds("radio") && Holds("battery1"))
            return 6;
        if (!Used("shelfBoxKey"))
            return 7;
        if (Holds("radio") && Used("battery1") && Used("battery2") && Untouched("gun"))
            return 8;
        if (Holds("gun") && Untouched("bullet"))
            return 9;
        if (Holds("gun") && Holds("bullet"))
            return 10;
        if (imageBulletGun.ActiveSelf && Holds("gun") && Used("bullet"))
            return 11;
        if (imageDownBreaker.ActiveSelf && !imageTV_on.ActiveSelf)
            return 12;
        if (imageTV_on.ActiveSelf && Untouched("cleaner"))
            return 13;
        if (Holds("cleaner") && Untouched("key_A2"))
            return 14;
        if (Holds("cleaner") && Holds("key_A2"))
            return 15;
        if (Holds("cleaner") && Used("key_A2") && !Used("stairBoxHundle"))
            return 16;
        if (Holds("cleaner") && Used("key_A2") && !Used("key_M") && Used("stairBoxHundle"))
            return 17;
        if (Used("key_M") && Untouched("extensionCord"))
            return 18;
        if (Holds("winKey") && !Used("winKey"))
            return 19;
        if (Used("winKey") && !image_Done_leveDown.ActiveSelf)
            return 20;
        if (Used("winKey") && image_Done_leveDown.ActiveSelf)
            return 21;
        return 0;
    }
}
