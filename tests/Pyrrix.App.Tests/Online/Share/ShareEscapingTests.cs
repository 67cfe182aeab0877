/*
 * Holds apart three escapings: for "a b/c", Query gives "a+b%2Fc" and Uri "a%20b/c", while Mail
 * escapes both the space and the slash.
 */
using Pyrrix.App.Online.Share;

namespace Pyrrix.App.Tests.Online.Share;

public sealed class ShareEscapingTests
{
    [Theory]
    [InlineData("a b+c/d", "a%20b%2Bc%2Fd")]
    [InlineData("Grüße & mehr", "Gr%C3%BC%C3%9Fe%20%26%20mehr")]
    public void A_mail_sends_every_space_as_percent_20_and_keeps_a_plus_sign_apart(string text, string escaped) =>
        Assert.Equal(escaped, ShareEscaping.Mail(text));

    /// <summary>
    /// In "x&amp;y=1#top?z", Uri escapes the ampersand, hash and question mark but leaves the
    /// equals sign, which Query escapes too.
    /// </summary>
    [Theory]
    [InlineData("a b/c", "a+b%2Fc", "a%20b/c")]
    [InlineData("x&y=1#top?z", "x%26y%3D1%23top%3Fz", "x%26y=1%23top%3Fz")]
    [InlineData("1+1", "1%2B1", "1%2B1")]
    public void A_query_text_escapes_the_slash_and_a_link_text_keeps_it_but_not_what_would_cut_it(string text, string query, string link)
    {
        Assert.Equal(query, ShareEscaping.Query(text));
        Assert.Equal(link, ShareEscaping.Uri(text));
    }
}
