using System.Numerics;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.Engine;
using Pyrrix.Engine.Graphics;
using Pyrrix.Engine.Ui;

namespace Pyrrix.Bench.Frames;

/// <summary>
/// Plays the bottom seat of the table as a person would: a legal card is dragged onto the pile with the pointer, else
/// the draw pile is clicked; a wish takes hearts or the first rank offered, and a summary deals on at once.
/// </summary>
/// <param name="leavesAtTheEnd">The final summary is closed too, which takes the table away.</param>
internal sealed class TablePlayer(World world, bool leavesAtTheEnd = false)
{
    private const int DragFrames = 12;
    private readonly Queue<Action> gestures = new();
    private object? dealtOn;

    public int Summaries { get; private set; }

    public bool GameOver { get; private set; }

    /// <summary>How many seats the table dealt to.</summary>
    public int Seats { get; private set; }

    /// <summary>One step of a gesture, or a decision that starts the next one.</summary>
    public void Act()
    {
        if (gestures.TryDequeue(out var step))
        {
            step();
            return;
        }

        // Between deals the game may show an advertisement, which a player closes.
        if (world.Find("VantorInterstitial") is UiRect { ActiveInTree: true } advert && advert.Children.OfType<UiRect>().FirstOrDefault(child => child.Name == "Close") is { } close)
        {
            Click(world.Viewport.ToWindow(close.ToScreen(close.Area.Center)));
            return;
        }

        if (world.Find<PresentationLogic>() is not { IsReady: true, currGameState: { } state } presenter) return;
        Seats = Math.Max(Seats, presenter.currPlayerNames.Count);
        if (presenter.gameOverPanelController is { isVisible: true, summary: { } shown } summary)
        {
            // The final summary would take the table away: the game has been played.
            GameOver |= !shown.nextRound;
            if ((shown.nextRound || leavesAtTheEnd) && summary.buttonGameOver is { Node.Active: true } && shown != dealtOn)
            {
                (dealtOn, Summaries) = (shown, Summaries + (shown.nextRound ? 1 : 0));
                summary.ButtonEndGameOnClick();
            }

            return;
        }

        if (presenter.chooseSuitPanelScript is { isVisible: true }) presenter.ButtonSuitOnClick(3);
        else if (presenter.chooseRankPanelScript is { isVisible: true } ranks) presenter.ButtonRankOnClick((int)ranks.OfferedRanks()[0]);
        else if (state.IsPlayerTurn() && presenter.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] }) Move(state);
    }

    private void Move(App.Session.Mirror.GameState state)
    {
        var hand = state.GetHandWithDeckId(state.LocalDeckId())!.cards;
        var passing = state.presentationEvent.selectCardToPass;
        var playable = hand.FindIndex(card => passing || SessionController.Instance.IsPlayCardPossible(card));
        if (playable < 0)
        {
            Click(PointOf(Pile("DrawPile").Node.Position));
            return;
        }

        var item = world.Find<CardGraphicsControllerScript>()!.Cards.First(card => card.index == hand[playable].index);
        var from = PointOf(item.Node.ToWorld(new Vector3(-0.2f, 0.3f, 0)));
        var to = PointOf(Pile("DiscardPile").Node.Position);
        Enqueue(() => world.Input.MovePointer(from), world.Input.PressPointer);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            var point = Vector2.Lerp(from, to, frame / (float)DragFrames);
            Enqueue(() => world.Input.MovePointer(point));
        }

        Enqueue(world.Input.ReleasePointer);
    }

    private void Click(Vector2 point) => Enqueue(() => world.Input.MovePointer(point), world.Input.PressPointer, world.Input.ReleasePointer);

    private void Enqueue(params Action[] steps)
    {
        foreach (var step in steps) gestures.Enqueue(step);
    }

    private Vector2 PointOf(Vector3 worldPoint) => world.Viewport.ToWindow(world.Find<Camera>()!.WorldToScreen(worldPoint));

    private CardContainerScript Pile(string name) => world.Find(name)!.Get<CardContainerScript>()!;
}
