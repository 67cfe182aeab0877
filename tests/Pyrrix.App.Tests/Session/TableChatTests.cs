/*
 * Opens the game scene directly with stored preferences for three players, clicks the player's own
 * seat, picks the first emoji and waits for its bubble at that seat. It runs with and without
 * avatars, because the part of the seat to click differs.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

public sealed class TableChatTests
{
    // Without the avatars, which is how a new player's table starts, the seat shows only its name.
    [Theory]
    [InlineData(1, "Seat0/Body/Avatar")]
    [InlineData(0, "Seat0/Body/NamePlate")]
    public void ThePlayersOwnSeatOpensTheEmojisAndAChosenOneShowsAtTheSeat(int iconsVisible, string seat)
    {
        using var app = new GameApp(new GameSetup
        {
            Scene = SceneNames.Game,
            Prepare = _ =>
            {
                Prefs.SetInt("iconsVisible", iconsVisible);
                Prefs.SetInt("noOfPLayers", 3);
            },
        });
        app.WaitUntil(() => app.Use().World.Find<PresentationLogic>() is { IsReady: true, currGameState.hands.Count: 3 }, 60);
        app.Wait(1);

        app.Click(seat);
        // Gives the chooser time to open before its first emoji is checked and clicked.
        app.Wait(0.6);
        Assert.True(app.IsVisible("EmojiChooser/Page0/Emoji0"));
        app.Click("EmojiChooser/Page0/Emoji0");
        app.WaitUntil(() => app.IsVisible("Seat0/EmojiBubble"), 5);

        app.SavePicture($"/tmp/table-emoji-{iconsVisible}.png");
        Assert.Empty(app.Errors);
    }
}
