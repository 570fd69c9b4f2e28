using System.Net;
using System.Net.Sockets;

namespace Spindrift.Testing;

public static class Loopback
{
    /// <summary>A loopback port that nothing listened on a moment ago, for a server that starts later.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
