/*
 * Builds options whose validators check the typed text while the command line is parsed, so that a
 * malformed address or port is reported as a usage error.
 */
using System.CommandLine;
using System.Net;

namespace Torvane.Desktop;

/// <summary>The kinds of option by which the commands are told addresses.</summary>
static class NetworkOptions
{
    public static Option<string> Listen()
    {
        var option = new Option<string>("--listen")
        {
            Description = "The IP address to listen on. Use 0.0.0.0 to serve other machines, on a network that you trust.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        option.Require(address => IPAddress.TryParse(address, out _), "an IP address");
        return option;
    }

    public static Option<int> Port(string name, int usual, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        // The range of ushort is just that of a port, so -1 and 65536 both fail.
        option.Require(port => ushort.TryParse(port, out _), "from 0 to 65535");
        return option;
    }

    public static Option<T> Remote<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description, HelpName = "HOST:PORT" };
        // The validator uses the same parser as the code that later reads the option, so text
        // accepted here cannot turn into null there.
        option.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault(token => ParseRemote(token.Value) == null) is { } wrong)
                result.AddError($"{name} must be HOST:PORT, not '{wrong.Value}'.");
        });
        return option;
    }

    /// <summary>
    /// Exactly one colon is allowed: "host:7000" gives an endpoint, while "host", ":7000",
    /// "host:70000" and the IPv6 address "::1" give null, as does null itself.
    /// </summary>
    public static DnsEndPoint? ParseRemote(string? text) =>
        text?.Split(':') is [{ Length: > 0 } host, var port] && ushort.TryParse(port, out ushort number)
            ? new(host, number)
            : null;
}
