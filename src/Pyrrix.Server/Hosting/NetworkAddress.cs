using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Pyrrix.Server.Hosting;

/// <summary>Who is calling, as far as the limits for each address go.</summary>
internal static class NetworkAddress
{
    private const int Ipv6PrefixBytes = 8;

    /// <summary>An IPv6 caller counts by its first 64 bits: one household or machine is given all the addresses beyond them.</summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        var prefix = address.GetAddressBytes();
        Array.Clear(prefix, Ipv6PrefixBytes, prefix.Length - Ipv6PrefixBytes);
        return $"{new IPAddress(prefix)}/64";
    }

    public static string KeyOf(EndPoint? endPoint) => KeyOf((endPoint as IPEndPoint)?.Address);

    public static string CallerAddress(this HttpContext context) => KeyOf(context.Connection.RemoteIpAddress);
}
