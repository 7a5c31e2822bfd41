using System.Net.NetworkInformation;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Services;

/// <summary>The operating system's own report of a network connection.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
