using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>
/// The electrical chain: the driver opens the two outlets, the breaker gives power, the cleaner is plugged
/// in to clear sand, the extension cord lets it reach room L2, and the loose cord pulls down the round key.
/// </summary>
public partial class GameManager
{
    public const string NoPowerMessage = "電気が来ていないようだ";
    public const string OutOfReachMessage = "手が届かない";
    public const string GotWinKeyMessage = "丸い鍵を手に入れた";

    /// <summary>How long the pull animation runs before the key is in hand.</summary>
    public const double PullMessageDelay = 1.0;

    public void OpenOutlet_L1()
    {
        if (!AllShown(open_outletL1_screw) || !imageDriverConnected.ActiveSelf) return;
        image_OpenOutlet.Show();
        openOutlet_set.Show();
        openScrewSet.Hide();
        Board.SoundOpenOutlet();
        CheckDriverRetirement();
    }

    public void OpenOutlet_A()
    {
        if (!AllShown(open_outletA_screw) || !imageDriverConnected.ActiveSelf) return;
        openOutlet_setA.Show();
        openScrewSetA.Hide();
        Board.SoundOpenOutlet();
        CheckDriverRetirement();
    }

    /// <summary>The switch always clicks; the TV lights only with its cord in and the breaker on.</summary>
    public void SwitchTV()
    {
        if (insertedTVcord.ActiveSelf && imageDownBreaker.ActiveSelf) imageTV_on.Show();
        else if (insertedTVcord.ActiveSelf) DisplayMessage(NoPowerMessage);
        Board.SoundTVswitch();
    }

    public void InsertVacuumCord()
    {
        if (FirstSelectedSlot("cleaner") < 0) return;
        if (!imageExtensionCleaner.ActiveSelf)
        {
            image_insertVacuumCord.Show();
            buttonCheckTVCord.Hide();
        }
        else
        {
            image_insertExtensionCleaner.Show();
        }
        Board.SoundUnplugCord();
    }

    public void InsertVacuumCordA()
    {
        if (FirstSelectedSlot("cleaner") < 0) return;
        if (!imageExtensionCleaner.ActiveSelf) image_insertVacuumCordA.Show();
        else image_insertExtensionCleaner_A.Show();
        Board.SoundUnplugCord();
    }

    public void ClearSandL1()
    {
        if (FirstSelectedSlot("cleaner", () =>
                (image_insertVacuumCord.ActiveSelf || image_insertExtensionCleaner.ActiveSelf)
                && imageDownBreaker.ActiveSelf) < 0) return;
        animClearL1Sand.Show();
    }

    public void ClearSandA()
    {
        if (FirstSelectedSlot("cleaner", () =>
                (image_insertVacuumCordA.ActiveSelf || image_insertExtensionCleaner_A.ActiveSelf)
                && imageDownBreaker.ActiveSelf) < 0) return;
        animClearSandA.Show();
    }

    /// <summary>Room L2 has no outlet: only the extended cleaner, plugged in elsewhere, reaches its sand.</summary>
    public void ClearSandl2()
    {
        if (FirstSelectedSlot("cleaner", () =>
                imageExtensionCleaner.ActiveSelf && imageDownBreaker.ActiveSelf
                && (image_insertExtensionCleaner.ActiveSelf || image_insertExtensionCleaner_A.ActiveSelf)) < 0) return;
        animClearSandL2.Show();
        // The cleaner is done once all its sand is gone and the round key has been used.
        if (imageL1Sand_lost.ActiveSelf && CheckDeletedItemHint("winKey"))
        {
            DestroyItem("cleaner");
            image_insertExtensionCleaner.Hide();
            image_insertExtensionCleaner_A.Hide();
        }
    }

    public void InserExtensionToClearner()
    {
        if (FirstSelectedSlot("extensionCord") < 0) return;
        DestroyItem("extensionCord");
        imageCleaner.Hide();
        imageExtensionCleaner.Show();
        Board.SoundUnplugCord();
    }

    /// <summary>
    /// Takes the extension cord off the cleaner and back into the first free slot. With every slot taken the
    /// cord would have nowhere to go, so the unplug does nothing and the cord stays on the cleaner.
    /// </summary>
    public void UnplugExtensionCleaner()
    {
        var free = FirstFreeSlot();
        if (free < 0) return;

        imageCleaner.Show();
        imageExtensionCleaner.Hide();
        Board.SoundUnplugCord();
        for (var e = 0; e < LogLength; e++)
        {
            if (deletedItems[e] != "extensionCord") continue;
            deletedItems[e] = FreeLogEntry;
            break;
        }
        Icon(free).Sprite = image_extensionCord.Sprite;
        RecordItem("extensionCord");
    }

    public void CheckInsertExtensionCord()
    {
        if (imageUnplug_ExtensionCord.ActiveSelf && imageUnplugCord_outlet.ActiveSelf) GetExtensionCordSet.Show();
    }

    public void PullExtension()
    {
        if (FirstSelectedSlot("extensionCord") < 0)
        {
            DisplayMessage(OutOfReachMessage);
            return;
        }
        animPullExtension.Show();
        CallAfter(PullMessageDelay, MessageGetWinKey);
    }

    public void MessageGetWinKey() => DisplayMessage(GotWinKeyMessage);

    /// <summary>The first slot holding the placeholder, or -1 with all six taken.</summary>
    protected int FirstFreeSlot()
    {
        for (var i = 0; i < SlotCount; i++)
            if (SlotIsFree(i)) return i;
        return -1;
    }

    /// <summary>Whether the four screws of an outlet are all out.</summary>
    private static bool AllShown(SceneObject[] screws)
    {
        for (var i = 0; i < 4; i++)
            if (!screws[i].ActiveSelf) return false;
        return true;
    }
}
