/*
 * Drives the sharing service of an app and checks the links that the host is asked to open, which
 * Opened lists in order. The service picks a text by language and occasion, puts names in place of
 * the tokens, escapes the result for the channel and opens the link. Where the messenger is
 * missing, a caller's action runs instead, after a delay that the tests pass by stepping the app.
 */
using Pyrrix.App.Online.Share;
using SkiaSharp;

namespace Pyrrix.App.Tests.Online.Share;

public sealed class ShareTests : IDisposable
{
    private readonly GameApp app = new(new GameSetup { Language = "sv" });

    /// <summary>
    /// Makes this test's app the current one at every access, because the sharing service is held
    /// in a static property.
    /// </summary>
    private SocialScript Share
    {
        get
        {
            app.Use();
            return Assert.IsType<SocialScript>(OptionalServices.Sharing);
        }
    }

    private List<string> Opened => app.Host.OpenedLinks;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_texts_follow_the_system_language_until_a_language_is_chosen()
    {
        Assert.Equal("en", Share.GetCountryCode());
        Assert.Equal("Play @Gametitle with me!", Share.GetLangString("mail_title_generic"));

        Share.ReInitLanguageValues(DeviceLanguage.German);
        Assert.Equal(SocialScript.GameLanguages.GERMAN, Share.gameLanguage);
        Assert.Equal("de", Share.GetCountryCode());
        Assert.Equal("Spiel @Gametitle mit mir!", Share.GetLangString("mail_title_generic"));

        // An unknown language falls back to English, and a key without a text gives an empty
        // string instead of an exception.
        Share.ReInitLanguageValues(DeviceLanguage.Unknown);
        Assert.Equal(SocialScript.GameLanguages.ENGLISH, Share.gameLanguage);
        Assert.Equal("", Share.GetLangString("no_such_key"));
    }

    [Fact]
    public void Tokens_are_replaced_as_written_in_capitals_or_in_lower_case_and_the_fallback_names_are_kept()
    {
        var share = Share;
        share.Settings.appName = "";
        share.playerName = "";
        share.opponentName = "";

        var text = share.ApplyAllRegex("@GAMETITLE by @playername vs @OpponentName, rank @RankNr, @GameTitle");

        Assert.Equal($"Pyrrix by {Environment.MachineName} vs Opponent, rank @RankNr, @GameTitle", text);
        // The fallback is stored in the field as well, so later texts use the same name.
        Assert.Equal(Environment.MachineName, share.playerName);
        Assert.Equal("Opponent", share.opponentName);
    }

    [Fact]
    public void The_mail_button_opens_a_filled_mail_in_the_interface_language()
    {
        Share.ReInitLanguageValues(DeviceLanguage.German);
        // The address has a query of its own, so its colon, slashes, question mark and equals sign
        // must all be escaped to stay inside the mail's body.
        Share.gameSite = "http://127.0.0.1:1/?from=share";
        Share.playerName = "Anna";

        Share.SendInviteMailPreFilled(ShareMethod.NORMAL);

        var mail = Assert.Single(Opened);
        Assert.StartsWith("mailto:?subject=Spiel%20Pyrrix%20mit%20mir!&body=Hallo!%0A%0ASpiel%20mit%20mir%20Pyrrix", mail);
        Assert.Contains("http%3A%2F%2F127.0.0.1%3A1%2F%3Ffrom%3Dshare", mail);
        Assert.EndsWith("Anna", mail);
        Assert.DoesNotContain("+", mail);

        // In the recipients the ampersand becomes "%26", so "body=x" stays part of the address and
        // cannot add a field to the mail.
        Share.SendInviteMail("Hi @PlayerName", "Come", "a@b.example,c@d.example&body=x");
        Assert.Equal("mailto:a@b.example,c@d.example%26body=x?subject=Hi%20Anna&body=Come", Opened[^1]);
    }

    [Theory]
    [InlineData(ShareMethod.SUMMUP_ONLINE, "mail_title_result_online")]
    [InlineData((ShareMethod)7, "mail_title_generic")]
    public void The_occasion_chooses_the_texts_and_an_unknown_one_shares_the_generic_ones(ShareMethod method, string key) =>
        Assert.Equal(key, SocialScript.MailTitleKey(method));

    [Fact]
    public void A_missing_messenger_runs_the_no_app_action_once_half_a_second_later_and_one_that_opens_does_not()
    {
        var missing = 0;
        Share.SendWhatsAppMessagePreFilled(ShareMethod.NORMAL, () => missing++);
        app.Step();
        Assert.Equal(0, missing);
        app.Wait(1);
        Assert.Equal(1, missing);
        Assert.Empty(Opened);

        // Once the host knows the "tg" scheme, the link opens and the action must not run, so the
        // count stays at one.
        app.Host.LinkSchemes.Add("tg");
        Share.SendTelegramPreFilled(ShareMethod.NORMAL, () => missing++);
        app.Wait(1);
        Assert.Equal(1, missing);
        Assert.StartsWith("tg://msg?text=Come+and+play+Pyrrix+with+me%3A", Assert.Single(Opened));
    }

    [Fact]
    public void A_messenger_that_takes_the_focus_is_there_and_imessage_only_says_no_app()
    {
        var missing = 0;
        Share.SendLinePreFilled(ShareMethod.NORMAL, () => missing++);
        // Losing the focus before the delay is over is taken as the sign that a messenger came up,
        // even though the host opened no link.
        app.SetFocus(false);
        app.Wait(1);
        Assert.Equal(0, missing);

        // No step follows this call: iMessage runs the action at once, unlike the other
        // messengers.
        Share.SendIMessagePreFilled(ShareMethod.NORMAL, () => missing++);
        Assert.Equal(1, missing);
        Assert.Empty(Opened);
    }

    /// <summary>The services' own addresses: a made-up scheme reaches no program, and the server has no such page.</summary>
    [Fact]
    public void Each_channel_opens_its_services_own_link_with_the_text_of_its_own_key()
    {
        app.Host.LinkSchemes.UnionWith(["whatsapp", "tg", "line"]);
        Share.gameSite = "http://127.0.0.1:1/a/b";
        Share.SendTwitterMessagePreFilled(ShareMethod.NORMAL, null, null);
        Share.SendKakaoPreFilled(ShareMethod.NORMAL, null);
        Share.SendWhatsAppMessagePreFilled(ShareMethod.NORMAL, null);
        Share.SendTelegramPreFilled(ShareMethod.NORMAL, null);
        Share.SendLinePreFilled(ShareMethod.NORMAL, null);
        app.Step(2);

        // Each link is cut after its first "Pyrrix", so the list compares only the address and the
        // start of the text. Twitter, WhatsApp and Telegram write a space as a plus sign, Kakao
        // and LINE as "%20".
        Assert.Equal(
            ["https://twitter.com/intent/tweet?text=Come+and+play+Pyrrix", "https://story.kakao.com/share?text=Come%20and%20play%20Pyrrix",
                "whatsapp://send?text=Come+and+play+Pyrrix", "tg://msg?text=Come+and+play+Pyrrix", "line://msg/text/Come%20and%20play%20Pyrrix"],
            Opened.Select(link => link[..link.IndexOf("Pyrrix", StringComparison.Ordinal)] + "Pyrrix"));
        // LINE takes its text in the path and keeps the slashes of the game's address, while
        // Telegram's query escapes them.
        Assert.EndsWith("http://127.0.0.1:1/a/b", Opened[4]);
        Assert.EndsWith("http%3A%2F%2F127.0.0.1%3A1%2Fa%2Fb", Opened[3]);
        foreach (var key in new[] { "twitter", "whatsapp", "imessage", "telegram", "line" })
            Assert.NotEqual("", Share.GetLangString(key + "_generic"));
    }

    [Fact]
    public void The_social_network_opens_the_servers_share_page_and_nothing_without_a_usable_link()
    {
        Share.gameSite = "http://127.0.0.1:1/";
        Share.SocialNetworkSendShareMessagePreFilled(ShareMethod.NORMAL);

        Assert.StartsWith("http://127.0.0.1:1/share/?link=http%3A%2F%2F127.0.0.1%3A1%2F&title=Play+Pyrrix+with+me!&text=", Assert.Single(Opened));
        Assert.EndsWith("&image=http%3A%2F%2F127.0.0.1%3A1%2Ficon.png", Opened[0]);

        // A text that is no address opens nothing, so the list still holds just the first link.
        Share.gameSite = "not a link";
        Share.SocialNetworkSendShareMessagePreFilled(ShareMethod.NORMAL);
        Assert.Single(Opened);
    }

    [Fact]
    public void An_image_wider_than_the_texture_is_drawn_from_its_left_edge_and_only_where_it_is_visible()
    {
        using var image = new SKBitmap(6, 2);
        image.Erase(new SKColor(255, 0, 0, 255));
        image.SetPixel(1, 1, SKColors.Transparent);
        using var texture = new SKBitmap(4, 4);
        texture.Erase(new SKColor(0, 0, 255, 255));

        // The image is six wide and the texture four, so it starts at column 0 despite the 3, and
        // its last two columns are cut off. The 1 moves it down a row: the transparent pixel (1,
        // 1) falls on (1, 2), where the blue stays, and row 0 is untouched.
        SocialScript.AddImageToTexture(image, texture, 3, 1);

        Assert.Equal(new SKColor(255, 0, 0, 255), texture.GetPixel(0, 1));
        Assert.Equal(new SKColor(255, 0, 0, 255), texture.GetPixel(3, 2));
        Assert.Equal(new SKColor(0, 0, 255, 255), texture.GetPixel(1, 2));
        Assert.Equal(new SKColor(0, 0, 255, 255), texture.GetPixel(0, 0));
    }
}
