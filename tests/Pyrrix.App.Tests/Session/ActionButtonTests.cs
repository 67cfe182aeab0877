/*
 * Shows the action button at a real table in several languages and window sizes and reads back its
 * caption. Both tests wait for the local player's turn, set a picture on the button directly and
 * step the table before they read, because the caption follows in a later frame.
 */
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Tests.Foundation;

namespace Pyrrix.App.Tests.Session;

/// <summary>The action button beside the hand says in a word what a click will do, whatever its picture.</summary>
public sealed class ActionButtonTests
{
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("ja", 1280, 720)]
    [InlineData("ru", 540, 960)]
    [InlineData("nl", 540, 960)]
    public void EachPictureHasItsOwnWordWholeAndReadable(string language, int width, int height)
    {
        using var table = new GameTableFixture(players: 2, (width, height), language);
        table.WaitForMyTurn();
        var button = table.Presenter.drawOrPassButtonScript!;
        var caption = table.Find<Label>("ActionButton/Caption");
        List<Action> pictures = [button.SetDrawOneImage, () => button.SetDrawCardsImage(3), button.SetLoseTurnImage, button.SetDoneImage, button.SetExchangeImage];

        // ToList runs the steps and checks once for each picture, in order; a lazy sequence would
        // press through them again at each assertion below.
        var words = pictures.Select(show =>
        {
            show();
            table.Step(2);
            Assert.True(caption.Measure(caption.FittedSize).X <= caption.Rect.Size.X + 1, $"\"{caption.Text}\" is cut short");
            Assert.InRange(caption.Node.ScreenBounds(new Rect(0, 0, 0, caption.FittedSize)).Height, 12, 100);
            return caption.Text;
        }).ToList();

        Assert.DoesNotContain("", words);
        // Drawing one card and drawing three share a word, so five pictures give four different
        // words.
        Assert.Equal(words[0], words[1]);
        Assert.Equal(4, words.Distinct().Count());
        table.AssertLooksSound("ActionButton");
    }

    [Fact]
    public void TheWordFollowsALanguageChangedAtTheTable()
    {
        using var table = new GameTableFixture(players: 2);
        table.WaitForMyTurn();
        table.Presenter.drawOrPassButtonScript!.SetDoneImage();
        table.Step(2);
        var english = table.TextOf("ActionButton/Caption");

        FoundationApp.ApplyLanguage(GameLanguages.GERMAN);
        // The roots are copied first, so a handler that adds or removes one cannot upset the loop.
        foreach (var root in table.World.ActiveScene.Roots.ToArray()) root.Broadcast(LanguageManager.LanguageChangeMessage, "German");
        table.Step(2);

        Assert.NotEqual(english, table.TextOf("ActionButton/Caption"));
        Assert.Equal(Texts.Get("action_done"), table.TextOf("ActionButton/Caption"));
    }
}
