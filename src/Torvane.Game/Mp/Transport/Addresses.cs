using System.Net;
using System.Net.Sockets;

namespace Torvane.MP;

/// <summary>Turns a host's name into the address that the transports connect to.</summary>
static class Addresses
{
    /// <summary>Blocks while a name is looked up. None when the host has no usable address.</summary>
    public static IPEndPoint? Resolve(string host, int port)
    {
        try
        {
            if (host == "localhost")
                return new IPEndPoint(IPAddress.Loopback, port);
            ArgumentException.ThrowIfNullOrEmpty(host);
            var address = IPAddress.TryParse(host, out var literal)
                ? literal
                : Dns.GetHostAddresses(host, AddressFamily.InterNetwork).FirstOrDefault();
            return new IPEndPoint(address ?? throw new ArgumentException("Invalid address: " + host), port);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
