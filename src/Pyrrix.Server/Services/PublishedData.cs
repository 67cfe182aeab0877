using System.Text.Json;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>The title data and the house ads, read from the content once.</summary>
internal sealed class PublishedData(ServerOptions options)
{
    private readonly ILookup<AdFormat, AdOffer> ads = Read<HouseAds>(options, "ads/ads.json").Offers().ToLookup(ad => ad.Format);

    public Dictionary<string, string> TitleData { get; } = Read<Dictionary<string, string>>(options, "title-data.json");

    /// <summary>Any ad of the format but the one with the picture that the client shows now, if there is a choice.</summary>
    public AdOffer PickAd(AdFormat format, string? after)
    {
        var choice = ads[format].ToArray();
        Random.Shared.Shuffle(choice);
        return choice.OrderBy(ad => ad.Picture == after).FirstOrDefault()
            ?? throw new ServiceException(ErrorCode.NotFound, "There is no ad of this format.");
    }

    /// <summary>The ads as they are written: each game once, with a picture for every format, and one call to action for all.</summary>
    private sealed record HouseAds(Dictionary<string, string> Action, HouseAdGame[] Games)
    {
        public IEnumerable<AdOffer> Offers() => Games.SelectMany(game => game.Pictures.Select(picture =>
            new AdOffer(picture.Key, picture.Value, game.Link, game.Network, game.Name, game.Slogan, Action)));
    }

    private sealed record HouseAdGame(string Name, string Link, int Network, Dictionary<string, string> Slogan, Dictionary<AdFormat, string> Pictures);

    private static T Read<T>(ServerOptions options, string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(options.PublicDirectory, name)), WireJson.Options)
        ?? throw new InvalidDataException($"{name} is empty.");
}
