/*
 * Checks what PlatformHelper hands to the system: links to pages on the game server, the feedback
 * mail, and the volume and version values. The test host records opened links in OpenedLinks and
 * does not start a browser, and its LinkSchemes and AudioLevel let a test take away the mail
 * handler or the audio device. Mail address and template follow the game language or else the
 * device language, and FeedbackMail reads the template texts from XML.
 */
using Pyrrix.App.Services.Platform;

namespace Pyrrix.App.Tests.Services;

public sealed class PlatformHelperTests
{
    [Fact]
    public void Each_link_opens_its_page_on_the_game_server_in_the_browser()
    {
        using var app = new ServicesApp(null);
        var helper = PlatformHelper.Instance;
        var server = AppSettings.Current.Server.AbsoluteUri;

        helper.LoadMoreGamesSite();
        helper.LoadRateThisGameSite();
        helper.LoadNorvaleSite();
        helper.LoadNorvaleSocialNetworkSite();
        helper.OpenSocialNetwork();
        helper.LoadMartenLabSite();

        // The server address is cut from the front of each link, leaving the relative part in the
        // order of the calls. Two of the methods lead to the same social page, hence the repeated
        // entry.
        Assert.Equal(
            ["games/", "rate/?id=com.norvale.pyrrix", "norvale/", "norvale/#social", "norvale/#social", "marten/"],
            app.Host.OpenedLinks.Select(link => link[server.Length..]));
    }

    [Fact]
    public void A_package_named_for_the_other_store_sends_both_the_more_games_and_the_rate_buttons_to_its_listing()
    {
        // The package id is changed in the setup action, ahead of both calls, because it decides
        // which listing they open.
        using var app = new ServicesApp(null, () => AppSettings.Current.packageId = "com.norvale.pyrrix.amazon");

        PlatformHelper.Instance.LoadMoreGamesSite();
        PlatformHelper.Instance.LoadRateThisGameSite();

        Assert.All(app.Host.OpenedLinks, link => Assert.EndsWith("games/?p=com.norvale.pyrrix.amazon&showAll=1", link));
        // Assert.All also passes on an empty list, so the count is what proves that both buttons
        // opened something.
        Assert.Equal(2, app.Host.OpenedLinks.Count);
        Assert.Contains("PlatformHelper isAmazonVersion: amazon true", app.LogLines);
    }

    /// <summary>
    /// AUTO follows the device, while a language set in the game wins over it, as in the second and
    /// fourth rows. A device language without a mail template, here "uk", gets the English address
    /// and text.
    /// </summary>
    [Theory]
    [InlineData("de", GameLanguages.AUTO, "hilfe@pyrrix.example", "mail_lang/de_strings_mail.xml", "R%C3%BCckmeldung")]
    [InlineData("de", GameLanguages.ENGLISH, "support@pyrrix.example", "mail_lang/en_strings_mail.xml", "feedback")]
    [InlineData("uk", GameLanguages.AUTO, "support@pyrrix.example", "mail_lang/en_strings_mail.xml", "feedback")]
    [InlineData("fr", GameLanguages.GERMAN, "hilfe@pyrrix.example", "mail_lang/de_strings_mail.xml", "R%C3%BCckmeldung")]
    public void The_feedback_mail_follows_the_game_language_or_else_the_device(
        string device, GameLanguages game, string address, string template, string subjectWord)
    {
        using var app = new ServicesApp(null, language: device);
        LanguageManager.Instance.gameLanguage = game;
        var helper = PlatformHelper.Instance;

        helper.OpenMailbox();

        Assert.Equal((address, template), (helper.GetSupportMail(), helper.GetMailFilePath()));
        var mail = Assert.Single(app.Host.OpenedLinks);
        // The subject may use a full-width colon, which is escaped as %EF%BC%9A. Turning it into
        // an ordinary colon and a space lets one expected text serve both forms.
        Assert.StartsWith($"mailto:{address}?subject=Pyrrix%3A%20{subjectWord}", mail.Replace("%EF%BC%9A", "%3A%20"));
        // The line with app and version is escaped like the rest of the link, so it is compared in
        // its escaped form.
        Assert.Contains(Uri.EscapeDataString($"Pyrrix {Device.AppVersion}, unknown"), mail);
    }

    /// <summary>
    /// An unclosed root and plain text are refused, which is the null case. Well-formed XML is
    /// accepted even without texts: a missing subject or body shows as empty on its side of the
    /// bar, so the third row gives "|B".
    /// </summary>
    [Theory]
    [InlineData("<resources><string name=\"mail_subject\">Hi {0}</string>", null)]
    [InlineData("not xml at all", null)]
    [InlineData("<resources><string name=\"mail_body\">B</string><string name=\"mail_body\">C</string></resources>", "|B")]
    [InlineData("<resources/>", "|")]
    public void A_template_that_is_not_well_formed_is_refused_with_an_error_and_a_name_given_twice_keeps_its_first_text(
        string text, string? expected)
    {
        using var app = new ServicesApp(null);

        var template = FeedbackMail.ReadTemplate("mail_lang/xx_strings_mail", text);

        Assert.Equal(expected, template is { } read ? $"{read.Subject}|{read.Body}" : null);
        // Ties the log to the result in both directions: an error naming the template appears when
        // it is refused, and none when it is accepted.
        Assert.Equal(expected is null, app.Errors.Any(line => line.Contains("mail_lang/xx_strings_mail", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_mail_handler_the_mail_is_logged_with_its_address_and_nothing_opens()
    {
        using var app = new ServicesApp(null);
        // Without this scheme the host has nothing to open the mail with, so the warning with the
        // full link is the only trace of it.
        app.Host.LinkSchemes.Remove("mailto");

        PlatformHelper.Instance.OpenMailbox();

        Assert.Empty(app.Host.OpenedLinks);
        Assert.Contains(app.Warnings, line => line.Contains("mailto:support@pyrrix.example?subject=", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 0.5 becomes 50. A level of 0 and a missing device both count as off, but the volume
    /// keeps them apart as 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50, true)]
    [InlineData(0f, 0, false)]
    [InlineData(null, -1, false)]
    public void The_volume_is_the_audio_output_level_out_of_100_and_minus_one_without_a_device(float? level, int volume, bool on)
    {
        using var app = new ServicesApp(null);
        app.Host.AudioLevel = level;

        Assert.Equal((volume, on), (PlatformHelper.Instance.GetPhoneVolume(), PlatformHelper.PhoneVolumeIsEnabled()));
        Assert.Equal(("Store", Device.AppVersion), (PlatformHelper.Instance.GetStoreName(), PlatformHelper.Instance.GetAppVersion()));
    }

    [Fact]
    public void Every_language_has_a_mail_template_with_a_subject_and_a_body_that_name_the_app()
    {
        using var app = new ServicesApp(null);
        foreach (var code in new[] { "nl", "en", "fr", "de", "it", "ja", "ko", "pl", "pt", "ru", "es", "tr" })
        {
            var template = System.Xml.Linq.XDocument.Parse(Resources.LoadText($"mail_lang/{code}_strings_mail")!);
            // ToDictionary throws on a name given twice, and the lookups below throw on a missing
            // one, so either mistake in a template fails the test. The placeholders must survive
            // translation for values to be filled in.
            var texts = template.Root!.Elements("string").ToDictionary(e => (string)e.Attribute("name")!, e => e.Value);
            Assert.Contains("{0}", texts["mail_subject"]);
            Assert.Contains("{1}", texts["mail_body"]);
        }
    }
}
