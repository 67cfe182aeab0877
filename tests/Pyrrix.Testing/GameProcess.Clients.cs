using System.Globalization;

namespace Pyrrix.Testing;

/// <summary>Who else plays on the server inside the game, as the system reports it from outside.</summary>
public sealed partial class GameProcess
{
    private const string Established = "01";

    // The loopback address as the system's tables write it: a client's socket may be of either family.
    private static readonly string[] Loopback = ["0100007F", "0000000000000000FFFF00000100007F"];

    /// <summary>
    /// The other programs that hold a connection open to the given loopback port, one line each with its process id and
    /// command line; empty where the system does not tell (only Linux does).
    /// </summary>
    public IReadOnlyList<string> OtherClients(int port)
    {
        var theirs = ClientSockets(process.Id, port).ToHashSet();
        theirs.ExceptWith(Sockets(process.Id));
        // A connection of the game's own that closed in between is gone from the second look.
        theirs.IntersectWith(ClientSockets(process.Id, port));
        if (theirs.Count == 0) return [];
        var owners = Directory.EnumerateDirectories("/proc")
            .Select(folder => int.TryParse(Path.GetFileName(folder), out var id) ? id : 0)
            .Where(id => id > 0 && id != process.Id)
            .Where(id => Sockets(id).Any(theirs.Contains))
            .Select(id => $"{id}: {CommandLine(id)}")
            .ToList();
        // Another user's program hides its sockets, and a connection may close before its owner is found.
        return owners.Count > 0 ? owners : [$"{theirs.Count} connections of programs that could not be named"];
    }

    /// <summary>
    /// The sockets, by the system's number for each, that are connected to the port as clients, in the network that the
    /// process sees.
    /// </summary>
    private static IEnumerable<string> ClientSockets(int id, int port)
    {
        var remote = $":{port:X4}";
        foreach (var table in new[] { "tcp", "tcp6" }.Select(name => $"/proc/{id}/net/{name}").Where(File.Exists))
        {
            foreach (var line in File.ReadLines(table).Skip(1))
            {
                // The columns: slot, local address, remote address, state, queues, timer, retransmits, user, timeout, socket.
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 10 || fields[3] != Established || !fields[2].EndsWith(remote, StringComparison.Ordinal)) continue;
                if (Loopback.Contains(fields[2][..^remote.Length])) yield return fields[9];
            }
        }
    }

    /// <summary>The sockets that a process holds open; none for one that ended or that this user cannot see.</summary>
    private static List<string> Sockets(int id)
    {
        string[] links;
        try
        {
            links = Directory.GetFiles($"/proc/{id}/fd");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        return links.Select(LinkTarget).OfType<string>()
            .Where(target => target.StartsWith("socket:[", StringComparison.Ordinal))
            .Select(target => target["socket:[".Length..^1])
            .ToList();
    }

    // A descriptor may close between the listing and the look.
    private static string? LinkTarget(string link)
    {
        try
        {
            return new FileInfo(link).LinkTarget;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string CommandLine(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline").Replace('\0', ' ').Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return id.ToString(CultureInfo.InvariantCulture);
        }
    }
}
