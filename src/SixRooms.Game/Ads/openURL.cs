using SixRooms.Platform.Scene;

namespace SixRooms.Game.Ads;

/// <summary>The menu's ways out to outside pages, and its switch to the rate panel. Each is a button's handler.</summary>
public sealed class openURL : Component
{
    /// <summary>The menu panel.</summary>
    public SceneObject MenuBox = null!;

    /// <summary>The panel asking the player to rate the game.</summary>
    public SceneObject openRateMenu = null!;

    // Whether the platform could open the page is not our concern; the game keeps running behind it.
    public void OpenPrivacyPolicy() => Services.Links.Open(OutsideLinks.PrivacyPolicy);

    public void ButtonOpenRate() => Services.Links.Open(OutsideLinks.StorePage);

    public void OpenOtherApps() => Services.Links.Open(OutsideLinks.OtherApps);

    public void PushMenuRate()
    {
        openRateMenu.Show();
        MenuBox.Hide();
    }
}
