using System.Collections;
using System.Globalization;
using SixRooms.Platform.Engine;

namespace SixRooms.Game.Core;

/// <summary>The gun, loaded and fired at the chain, and the radio with its batteries, switch and wheels.</summary>
public partial class GameManager
{
    /// <summary>The radio's two accepted displays, four digits each (game content, set in the scene).</summary>
    public string? expected_radioPass1;
    public string? expected_radioPass2;

    /// <summary>How long the listen button stays away after each answer of the radio.</summary>
    public const double RadioPass1Pause = 8.0;
    public const double RadioPass2Pause = 1.5;
    public const double RadioNoisePause = 2.0;

    /// <summary>How long a switch flick without both batteries shows the switch on.</summary>
    public const double RadioFlickSeconds = 0.1;

    public void PutBullet()
    {
        if (FirstSelectedSlot("bullet") < 0) return;
        DestroyItem("bullet");
        imageBulletGun.Show();
        Board.SoundPutBullet();
    }

    /// <summary>The loaded gun breaks the chain; the shot's sound comes from the break animation.</summary>
    public void CheckHaveBulletGun()
    {
        if (FirstSelectedSlot("gun", () => imageBulletGun.ActiveSelf) < 0) return;
        anim_breakChain.Show();
        DestroyItem("gun");
    }

    /// <summary>Whichever battery goes in first takes the first place.</summary>
    public void CheckRadioBattery()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var isFirst = SlotSelectedWith(i, "battery1");
            if (!isFirst && !SlotSelectedWith(i, "battery2")) continue;
            var battery = isFirst ? "battery1" : "battery2";
            if (setBattery1.ActiveSelf)
            {
                DestroyItem(battery);
                setBattery2.Show();
            }
            else
            {
                setBattery1.Show();
                DestroyItem(battery);
            }
            Board.SoundSetBattery();
        }
    }

    public void CheckRadioSwitch()
    {
        if (setBattery1.ActiveSelf && setBattery2.ActiveSelf)
        {
            radioPass.Show();
            imageSwitchOn.Show();
            buttonListen.Show();
            Board.SoundPlayRadio();
            return;
        }
        StartSequence(RadioSwitchOnOff());
    }

    /// <summary>Without both batteries the switch flicks on and springs back, silently.</summary>
    public IEnumerator RadioSwitchOnOff()
    {
        imageSwitchOn.Show();
        yield return new WaitSeconds(RadioFlickSeconds);
        imageSwitchOn.Hide();
    }

    /// <summary>Steps wheel <paramref name="digit"/> (0 to 3) by one, 9 wrapping to 0, and shows all four.</summary>
    public void InputRadioPass(int digit)
    {
        Board.SoundButtonRadioPass();
        inputRadioPass[digit]++;
        if (inputRadioPass[digit] >= 10) inputRadioPass[digit] = 0;
        passText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}",
            inputRadioPass[0], inputRadioPass[1], inputRadioPass[2], inputRadioPass[3]);
    }

    /// <summary>Listening compares what the display shows, not the wheel values.</summary>
    public void CheckRadioPass()
    {
        var shown = passText.Text;
        double pause;
        if (shown == expected_radioPass1)
        {
            Board.SoundRadioPass1();
            pause = RadioPass1Pause;
        }
        else if (shown == expected_radioPass2)
        {
            Board.SoundRadioPass2();
            pause = RadioPass2Pause;
        }
        else
        {
            Board.SoundRadioNoise();
            pause = RadioNoisePause;
        }
        buttonListen.Hide();
        CallAfter(pause, ActiveRadioButton);
    }

    public void ActiveRadioButton() => buttonListen.Show();

    /// <summary>The radio is done once the cleaner is held and the gun has been found.</summary>
    public void DeleteRadio()
    {
        if (CheckHaveItemsHint("cleaner")
            && (CheckHaveItemsHint("gun") || CheckDeletedItemHint("gun"))
            && CheckHaveItemsHint("radio"))
            DestroyItem("radio");
    }
}
