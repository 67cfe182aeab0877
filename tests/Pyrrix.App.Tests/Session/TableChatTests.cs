using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

public sealed class TableChatTests
{
    [Fact]
    public void WithTheIconsShownThePlayersOwnSeatOpensTheEmojisAndAChosenOneShowsAtTheSeat()
    {
        using var app = new GameApp(new GameSetup
        {
            Scene = SceneNames.Game,
            Prepare = _ =>
            {
                Prefs.SetInt("iconsVisible", 1);
                Prefs.SetInt("noOfPLayers", 3);
            },
        });
        app.WaitUntil(() => app.Use().World.Find<PresentationLogic>() is { IsReady: true, currGameState.hands.Count: 3 }, 60);
        app.Wait(1);

        app.Click("Seat0/Avatar");
        app.Wait(0.6);
        Assert.True(app.IsVisible("EmojiChooser/Page0/Emoji0"));
        app.Click("EmojiChooser/Page0/Emoji0");
        app.WaitUntil(() => app.IsVisible("Seat0/EmojiBubble"), 5);

        app.SavePicture("/tmp/table-emoji.png");
        Assert.Empty(app.Errors);
    }
}
