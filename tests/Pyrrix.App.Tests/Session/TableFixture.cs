using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

/// <summary>The game scene opened alone, which starts an offline game against bots at a table of that many seats.</summary>
internal sealed class TableFixture(int players = 4, (int Width, int Height)? size = null) : GameApp(new GameSetup
{
    Scene = SceneNames.Game,
    Size = size ?? GameSetup.Landscape,
    Prepare = _ => Prefs.SetInt("noOfPLayers", players),
})
{
    /// <summary>The presenter of the table on show, which the start of the game replaced.</summary>
    public PresentationLogic Presenter => Find<PresentationLogic>();

    public GameState? Mirror => Presenter.currGameState;

    /// <summary>False also while the table reloads.</summary>
    public bool MyTurn => Use().World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } presenter &&
        state.IsPlayerTurn() && presenter.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] };

    public void WaitForMyTurn() => WaitUntil(() => MyTurn, 120);
}
