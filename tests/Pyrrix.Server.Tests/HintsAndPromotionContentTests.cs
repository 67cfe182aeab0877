using System.Text.Json;

namespace Pyrrix.Server.Tests;

public sealed class HintsAndPromotionContentTests : TestBed
{
    [Fact]
    public async Task The_hint_header_names_a_body_that_the_server_hands_out()
    {
        await StartServer();
        using var http = new HttpClient { BaseAddress = new Uri(Address, "hints/") };

        var header = JsonElement.Parse(await http.GetStringAsync("hintsHeader.json"));
        var body = JsonElement.Parse(await http.GetStringAsync(header.GetProperty("hintsFile").GetString()));

        Assert.Equal("1.9", header.GetProperty("version").GetString());
        Assert.NotEmpty(body.GetProperty("Hints").EnumerateArray());
    }

    [Fact]
    public async Task Every_asset_that_the_promotion_document_lists_is_there_and_every_game_has_both_pictures()
    {
        await StartServer();
        using var http = new HttpClient { BaseAddress = new Uri(Address, "promo/") };
        var promotion = JsonElement.Parse(await http.GetStringAsync("pyrrix/promo.json"));
        var assets = promotion.GetProperty("assetsCommon").EnumerateArray().Concat(promotion.GetProperty("assetsAndroid").EnumerateArray())
            .Select(asset => asset.GetString()!).ToList();

        foreach (var asset in assets.Where(asset => asset.EndsWith(".png", StringComparison.Ordinal)))
        {
            var picture = await http.GetByteArrayAsync(asset);
            Assert.Equal("PNG"u8, picture.AsSpan(1, 3));
        }

        var apps = JsonElement.Parse(await http.GetStringAsync("pyrrix/appsInfoConfig.json")).GetProperty("RecommendedGames");
        foreach (var key in apps.GetProperty("appsAndroid").EnumerateObject().Select(app => app.Value.GetString()!))
        {
            Assert.Contains(apps.GetProperty(key).GetProperty("imgFileNameNormal").GetString(), assets);
            Assert.Contains(apps.GetProperty(key).GetProperty("imgFileNameSelected").GetString(), assets);
        }
    }
}
