namespace SixRooms.Game.Core;

public partial class GameManager
{
    public const string NoMoreHintsText = "これ以上ヒントはありません";

    /// <summary>Puts the hint that fits the player's progress into the hint label; when no rule fits, the label keeps its text.</summary>
    public void ShowHint()
    {
        if (ChooseHint() is { } text) hintText.Text = text;
    }

    public void DeleteHint() => hintText.Text = "";

    /// <summary>After the last hint has been given, the hint button goes away for the rest of the scene.</summary>
    public void HideHint()
    {
        if (hintPlantnum != 1) return;
        buttonHint.Hide();
        hintText.Text = NoMoreHintsText;
    }

    /// <summary>The decision list: the first rule whose condition holds gives the hint; null when none holds.</summary>
    private string? ChooseHint()
    {
        bool Holds(string item) => CheckHaveItemsHint(item);
        bool Used(string item) => CheckDeletedItemHint(item);
        bool Untouched(string item) => !Holds(item) && !Used(item);

        // The very start of a game: nothing held, nothing used.
        if (have_items[0].Name == "item_empty" && deletedItems[0] == FreeLogEntry)
            return "ヒント：植木鉢の裏を調べてみよう";
        if (!Used("key_A1"))
            return "ヒント：ゴミ箱、ベッド、サイドテーブルを調べてみよう。";
        if (Untouched("driverAhead"))
            return "ヒント：ピアノの下に何かあるようだ";
        if (Holds("driverAhead"))
            return "ヒント：ドライバーの先で何か開けられないか";
        if (Used("driverAhead") && Untouched("radio"))
            return "ヒント：ドライバーで開けられるものを探そう";
        if (Holds("radio") && Holds("battery1"))
            return "ヒント：ラジオの裏を見てみよう";
        if (!Used("shelfBoxKey"))
            return "ヒント：雑誌の名前";
        if (Holds("radio") && Used("battery1") && Used("battery2") && Untouched("gun"))
            return "ヒント：どこかで数字を見たような";
        if (Holds("gun") && Untouched("bullet"))
            return "ヒント：物置の上を探してみよう";
        if (Holds("gun") && Holds("bullet"))
            return "ヒント：アイテムの銃を調べてみよう";
        if (imageBulletGun.ActiveSelf && Holds("gun") && Used("bullet"))
            return "ヒント：銃で何か壊せないか";
        if (imageDownBreaker.ActiveSelf && !imageTV_on.ActiveSelf)
            return "ヒント：電化製品が使えそうだ";
        if (imageTV_on.ActiveSelf && Untouched("cleaner"))
            return "ヒント：テレビの数字";
        if (Holds("cleaner") && Untouched("key_A2"))
            return "ヒント：掃除機はコードを挿さないと使えない";
        if (Holds("cleaner") && Holds("key_A2"))
            return "ヒント：どこかの机に鍵がかかっていたような";
        if (Holds("cleaner") && Used("key_A2") && !Used("stairBoxHundle"))
            return "ヒント：変なパーツで何かを開けられないか";
        if (Holds("cleaner") && Used("key_A2") && !Used("key_M") && Used("stairBoxHundle"))
            return "ヒント：ピアノの音";
        if (Used("key_M") && Untouched("extensionCord"))
            return "ヒント：長いモノを探そう";
        if (Holds("winKey") && !Used("winKey"))
            return "ヒント：丸い鍵で何かの箱を開けよう";
        if (Used("winKey") && !image_Done_leveDown.ActiveSelf)
            return "ヒント：花の写真";
        if (Used("winKey") && image_Done_leveDown.ActiveSelf)
        {
            hintPlantnum = 1;
            return "ヒント：植物を外へ";
        }
        return null;
    }
}
