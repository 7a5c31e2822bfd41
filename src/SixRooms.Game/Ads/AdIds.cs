namespace SixRooms.Game.Ads;

/// <summary>The game's advertising ids, fixed in the build: one application id and one ad unit per format.</summary>
public static class AdIds
{
    public const string AppId = "sixrooms-escape-app";
    public const string BannerUnitId = "sixrooms-escape-banner-top";
    public const string InterstitialUnitId = "sixrooms-escape-interstitial";
    public const string RewardedUnitId = "sixrooms-escape-rewarded-hint";
}
