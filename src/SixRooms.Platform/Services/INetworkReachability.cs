namespace SixRooms.Platform.Services;

public interface INetworkReachability
{
    /// <summary>True when the system reports a network connection.</summary>
    bool IsReachable { get; }
}
