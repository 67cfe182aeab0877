using Pyrrix.App.Scenes.Game;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Adapters;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.App.Tests.Session;

/// <summary>The game scene opened alone, which starts an offline game against bots at a table of that many seats.</summary>
internal sealed class GameTableFixture(int players = 4, (int Width, int Height)? size = null, string language = "en", bool developer = false) : GameApp(new GameSetup
{
    Scene = SceneNames.Game,
    Developer = developer,
    Size = size ?? GameSetup.Landscape,
    Language = language,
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

    /// <summary>Lays the table out from the left-handed file from now on, as the hand's own layout engine would.</summary>
    public void SeatLeftHanded()
    {
        var layout = Presenter.myOrientationController!;
        layout.settingsJson = GameScene.LeftHandLayout();
        layout.ForceUpdateLayout();
        Wait(1);
    }

    public List<Card> MyCards => Mirror!.GetHandWithDeckId(Mirror.LocalDeckId())!.cards;

    public bool CanPlay(Card card) => SessionController.Instance.IsPlayCardPossible(card);

    /// <summary>A point on the card's left edge, which its neighbour in the fan leaves free.</summary>
    public Vector2 Grip(Card card) =>
        Use().World.Find<Camera>()!.WorldToScreen(ItemOf(card).Node.ToWorld(new Vector3(-0.36f, 0.2f, 0)));

    public Vector2 PointOf(CardContainerScript pile) => Use().World.Find<Camera>()!.WorldToScreen(pile.Node.Position);

    public CardContainerScript Pile(string name) => Find<CardContainerScript>($"GameField/{name}");

    /// <summary>The upright box around a card on the screen.</summary>
    public Rect Footprint(Node card)
    {
        var camera = Use().World.Find<Camera>()!;
        var half = PyrrixVarInterfaceScript.StandardCardSize / 2;
        var corners = new[] { -half, half, half with { Y = -half.Y }, half with { X = -half.X } }
            .Select(corner => camera.WorldToScreen(card.ToWorld(new Vector3(corner, 0)))).ToList();
        var min = corners.Aggregate(Vector2.Min);
        return new Rect(min, corners.Aggregate(Vector2.Max) - min);
    }

    public BaseItemScript ItemOf(Card card) =>
        Use().World.Find<CardGraphicsControllerScript>()!.Cards.First(item => item.index == card.index);
}
