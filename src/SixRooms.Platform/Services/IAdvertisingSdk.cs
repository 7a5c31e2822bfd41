namespace SixRooms.Platform.Services;

/// <summary>The advertising SDK behind banner, interstitial and rewarded ads.</summary>
public interface IAdvertisingSdk
{
}

/// <summary>An SDK that has nothing to show.</summary>
public sealed class NoAdvertising : IAdvertisingSdk
{
}
