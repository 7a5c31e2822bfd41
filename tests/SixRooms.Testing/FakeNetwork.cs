/*
 * Reports the network as reachable until a test sets otherwise.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Testing;

public sealed class FakeNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
