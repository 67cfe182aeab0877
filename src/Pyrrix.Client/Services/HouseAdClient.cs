using System.Collections.Concurrent;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

/// <param name="Picture">An encoded image, without words unless <paramref name="Words"/> is null.</param>
/// <param name="Link">An https address, or a page of the server.</param>
public sealed record HouseAd(AdFormat Format, byte[] Picture, Uri Link, int Network, AdWords? Words);

/// <summary>What a house ad says: the name of its game as it stands, the rest in every language that the server has.</summary>
public sealed record AdWords(string Name, IReadOnlyDictionary<string, string> Slogan, IReadOnlyDictionary<string, string> Action)
{
    /// <summary>The language of a text that the server lacks in the one asked for.</summary>
    public const string FallbackLanguage = "en";

    public string SloganIn(string language) => In(Slogan, language);

    public string ActionIn(string language) => In(Action, language);

    private static string In(IReadOnlyDictionary<string, string> texts, string language) =>
        texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault(FallbackLanguage) ?? texts.Values.FirstOrDefault() ?? "";
}

/// <summary>Fetches the server's own ads. The requests carry no id of the player or the install.</summary>
public sealed class HouseAdClient
{
    private readonly ServerLink server;
    private readonly ConcurrentDictionary<AdFormat, string> lastPictures = new();

    internal HouseAdClient(ServerLink server) => this.server = server;

    /// <summary>Each answer is another ad than the one before it, if the server has several.</summary>
    public void Load(AdFormat format, Action<HouseAd> onSuccess, Action<ServiceError> onError) =>
        new RequestLane(server.Answers).Run(() => LoadAsync(format), onSuccess, onError);

    private async Task<HouseAd> LoadAsync(AdFormat format)
    {
        var after = Uri.EscapeDataString(lastPictures.GetValueOrDefault(format, ""));
        var offer = await server.SendAsync(ServerLink.Get($"{Routes.Ad}?format={format}&after={after}")).As<AdOffer>();
        var (picture, link) = (new Uri(server.Address, offer.Picture), new Uri(server.Address, offer.Link));
        if (!server.Address.IsBaseOf(picture) || !(link.Scheme == Uri.UriSchemeHttps || server.Address.IsBaseOf(link)))
        {
            throw new ServiceException(ErrorCode.NotAllowed, "The ad points to an address that the game does not use.");
        }

        lastPictures[format] = offer.Picture;
        var words = offer is { Name: { } name, Slogan: { } slogan, Action: { } action } ? new AdWords(name, slogan, action) : null;
        return new HouseAd(format, await server.SendAsync(ServerLink.Get(picture.AbsoluteUri)), link, offer.Network, words);
    }
}
