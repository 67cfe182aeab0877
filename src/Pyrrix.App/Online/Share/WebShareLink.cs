namespace Pyrrix.App.Online.Share;

/// <summary>
/// The social network's link share: its share page, whose address is a setting, takes the link, the title, the text and
/// the picture in its query, and the player posts from there.
/// </summary>
public sealed class WebShareLink
{
    private Uri? sharePage;

    public bool IsInitialized => sharePage is not null;

    /// <summary>Fails, with the reason in the log, when the setting holds no web address.</summary>
    public void Init()
    {
        var address = AppSettings.Current.socialNetworkShare.Address;
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https") sharePage = page;
        else Log.Warning($"The social network's share page \"{address}\" is no web address.");
    }

    public bool ShareLink(Uri contentUrl, string contentTitle, string contentDescription, Uri photoUrl)
    {
        if (sharePage is null) return false;
        var query = string.Join('&',
            "link=" + ShareEscaping.Query(contentUrl.AbsoluteUri),
            "title=" + ShareEscaping.Query(contentTitle),
            "text=" + ShareEscaping.Query(contentDescription),
            "image=" + ShareEscaping.Query(photoUrl.AbsoluteUri));
        return Links.OpenWeb(new UriBuilder(sharePage) { Query = query }.Uri.AbsoluteUri);
    }
}
