namespace SixRooms.Game.Ads;

/// <summary>The three outside addresses of the menu, fixed in the build.</summary>
public static class OutsideLinks
{
    /// <summary>The game's package id, named by the store link.</summary>
    public const string PackageId = "com.sixrooms.escape";

    public const string PrivacyPolicy = "https://sixrooms.example/escape/privacy-policy.html";

    /// <summary>The store app's own link scheme.</summary>
    public const string StoreScheme = "market";

    /// <summary>The game's page in the store app, through the store's own scheme.</summary>
    public const string StorePage = StoreScheme + "://details?id=" + PackageId;

    /// <summary>The store's page of the publisher's account.</summary>
    public const string OtherApps = "https://sixrooms.example/store/developer?id=SixRooms";
}
