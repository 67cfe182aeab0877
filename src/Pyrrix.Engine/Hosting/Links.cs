namespace Pyrrix.Engine.Hosting;

/// <summary>
/// Opens addresses with the system's handlers. Some addresses are downloaded, and a desktop would run a program for a
/// file address, so every way in names the schemes that it lets through.
/// </summary>
public static class Links
{
    private static readonly PerWorld<Action<string>?> nothingOpened = new();

    /// <summary>
    /// An address that no program on this computer took, on the main thread at once. Without a word the button that asked
    /// for it looks dead, so the game tells the player and offers the address to copy.
    /// </summary>
    public static event Action<string>? NothingOpened
    {
        add => nothingOpened.Value += value;
        remove => nothingOpened.Value -= value;
    }

    public static bool OpenWeb(string? address) => Open(address, "http", "https");

    public static bool OpenWebOrMail(string? address) => Open(address, "http", "https", "mailto");

    public static bool Open(string? address, params ReadOnlySpan<string> schemes)
    {
        if (TryOpen(address, schemes) is not { } opened) return false;
        if (!opened) nothingOpened.Value?.Invoke(address!);
        return opened;
    }

    /// <summary>
    /// For a caller that tells the player itself when nothing takes the address, as the messengers do: null when the
    /// address was refused, false when no program took it.
    /// </summary>
    public static bool? TryOpen(string? address, params ReadOnlySpan<string> schemes)
    {
        var scheme = address?.Split(':')[0].ToLowerInvariant();
        if (address is null || !address.Contains(':', StringComparison.Ordinal) || !schemes.Contains(scheme!))
        {
            Log.Warning($"Refused to open \"{address}\".");
            return null;
        }

        if (World.Current.Host.OpenLink(address)) return true;
        Log.Warning($"Nothing on this computer opens \"{address}\".");
        return false;
    }

    public static bool HasHandler(string scheme) => World.Current.Host.HasLinkHandler(scheme);
}
