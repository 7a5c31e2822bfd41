using SixRooms.Platform.Ui;

namespace SixRooms.Game.Core;

/// <summary>Locks opened with an item, the doors and the gate behind them, and safe M's door.</summary>
public partial class GameManager
{
    public const string LockedMessage = "鍵がかかっている";

    public void PushButtonDoor_A()
    {
        if (keyA1_unlock_image.ActiveSelf)
        {
            open_doorA.Show();
            return;
        }
        Board.SoundDoorLocked();
        DisplayMessage(LockedMessage + "。");
    }

    public void OpenDoorK()
    {
        if (imageUnlockedKey_K.ActiveSelf)
        {
            anim_openDoorK.Show();
            return;
        }
        DisplayMessage(LockedMessage);
        Board.SoundDoorLocked();
    }

    public void PushButtonGoalGate()
    {
        if (goalLockPillar[0].ActiveSelf && goalLockPillar[1].ActiveSelf)
        {
            open_goalGate.Show();
            return;
        }
        DisplayMessage(LockedMessage);
        Board.SoundLockGoalGate();
    }

    /// <summary>Safe M's door button: every tap opens or closes the door; the ring goes into the safe.</summary>
    public void OpenSafeM()
    {
        if (!anim_openSafeM.ActiveSelf)
        {
            anim_openSafeM.Show();
            Board.SoundOpenSafeL();
        }
        else
        {
            anim_openSafeM.Hide();
            Board.SoundCloseSafeL();
        }
        if (CheckHaveItemsHint("ring")) DestroyItem("ring");
    }

    public void PuthsButtonLeftDrawer()
    {
        if (FirstSelectedSlot("leftDrawHundle") < 0)
        {
            Board.SoundLockSmallDoor2();
            return;
        }
        set_leftDrawHundle.Show();
        setImageLeftDraw.Show();
        buttonPush_leftDraw.Hide();
        on_leftDrawImage_z[0].Show();
        on_leftDrawImage_z[1].Show();
        DestroyItem("leftDrawHundle");
    }

    public void UnlockKey_A1() => ForEverySelectedSlot("key_A1", () =>
    {
        keyA1_lock_image.Hide();
        keyA1_unlock_image.Show();
        DestroyItem("key_A1");
    });

    public void UnlockKey_A2()
    {
        if (FirstSelectedSlot("key_A2") < 0)
        {
            Board.SoundLockSmallDoor2();
            return;
        }
        anim_unlock_key_A2.Show();
        DestroyItem("key_A2");
    }

    public void CheckHaveshelfKey() => ForEverySelectedSlot("shelfBoxKey", () =>
    {
        anim_unlockShelfKey.Show();
        DestroyItem("shelfBoxKey");
    });

    public void CheckHaveWinKey() => ForEverySelectedSlot("winKey", () =>
    {
        anim_unlockWinKey.Show();
        DestroyItem("winKey");
    });

    public void CheckHaveStairBoxHundle()
    {
        if (FirstSelectedSlot("stairBoxHundle") < 0) return;
        anim_unlockStairHundle.Show();
        DestroyItem("stairBoxHundle");
    }

    public void UnlockKeyM() => ForEverySelectedSlot("key_M", () =>
    {
        anim_keyM_unlock.Show();
        DestroyItem("key_M");
    });

    public void UnlockKey_K() => ForEverySelectedSlot("key_K", () =>
    {
        animUnlockKeyK.Show();
        DestroyItem("key_K");
    });

    /// <summary>The driver tip turns the wall box's slotted screw; the tip is kept for the driver.</summary>
    public void UnlockWallBoxKey() => ForEverySelectedSlot("driverAhead", () =>
    {
        animUnlockWallBoxKey.Show();
        Board.SoundCheckShelfKey();
    });

    /// <summary>Only the assembled driver opens the TV shelf box; the handle alone does nothing.</summary>
    public void UnlockTVshelfBox()
    {
        if (FirstSelectedSlot("driver", () => imageDriverConnected.ActiveSelf) < 0) return;
        anim_tvShelfUnlock.Show();
        image_unlocked_tvShelf.Show();
        CheckDriverRetirement();
    }

    /// <summary>The tip joins the handle: the tip is used up and the driver's icon shows the whole driver.</summary>
    public void ConnectDriverAheadToHandle()
    {
        if (FirstSelectedSlot("driverAhead") < 0) return;
        DestroyItem("driverAhead");
        image_driverHandle.Hide();
        imageDriverConnected.Show();
        for (var i = 0; i < SlotCount; i++)
        {
            if (have_items[i].Name != "driver") continue;
            Icon(i).Sprite = imageDriverConnected.GetComponent<ImageElement>()!.Sprite;
            break;
        }
    }

    public void ClearRing() => ForEverySelectedSlot("clearCloth", () =>
    {
        imageRingDirt.Hide();
        animRingClear.Show();
        DestroyItem("clearCloth");
    });

    /// <summary>The driver has three jobs (outlet L1, outlet A, TV shelf box); it leaves after the last one.</summary>
    protected void CheckDriverRetirement()
    {
        if (openOutlet_set.ActiveSelf && openOutlet_setA.ActiveSelf && image_unlocked_tvShelf.ActiveSelf)
            DestroyItem("driver");
    }
}
