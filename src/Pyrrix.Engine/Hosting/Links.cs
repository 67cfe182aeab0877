namespace Pyrrix.Engine.Hosting;

/// <summary>
/// Opens addresses with the system's handlers. Some addresses are downloaded, and a desktop would run a program for a
/// file address, so every way in names the schemes that it lets through.
/// </summary>
public static class Links
{
    public static bool OpenWeb(string? address) => Open(address, "http", "https");

    public static bool OpenWebOrMail(string? address) => Open(address, "http", "https", "mailto");

    public static bool Open(string? address, params ReadOnlySpan<string> schemes)
    {
        var scheme = address?.Split(':')[0].ToLowerInvariant();
        if (address is null || !address.Contains(':', StringComparison.Ordinal) || !schemes.Contains(scheme!))
        {
            Log.Warning($"Refused to open \"{address}\".");
            return false;
        }

        if (World.Current.Host.OpenLink(address)) return true;
        Log.Warning($"Nothing on this computer opens \"{address}\".");
        return false;
    }

    public static bool HasHandler(string scheme) => World.Current.Host.HasLinkHandler(scheme);
}
