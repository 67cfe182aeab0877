using System.Text.Json;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Services;

/// <summary>The title data and the house ads, read from the content once.</summary>
internal sealed class PublishedData(ServerOptions options)
{
    private readonly ILookup<AdFormat, AdOffer> ads = Read<AdOffer[]>(options, "ads/ads.json").ToLookup(ad => ad.Format);

    public Dictionary<string, string> TitleData { get; } = Read<Dictionary<string, string>>(options, "title-data.json");

    /// <summary>Any ad of the format but the one with the picture that the client shows now, if there is a choice.</summary>
    public AdOffer PickAd(AdFormat format, string? after)
    {
        var choice = ads[format].ToArray();
        Random.Shared.Shuffle(choice);
        return choice.OrderBy(ad => ad.Picture == after).FirstOrDefault()
            ?? throw new ServiceException(ErrorCode.NotFound, "There is no ad of this format.");
    }

    private static T Read<T>(ServerOptions options, string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(options.PublicDirectory, name)), WireJson.Options)
        ?? throw new InvalidDataException($"{name} is empty.");
}
