/*
 * Runs the sample game as a whole app, in its flat and its perspective scene, and works it through
 * clicks as a person would. Each test first waits until the phase leaves GAME_STARTING, because
 * the deal is animated. After that the logic's state says what should be true, and the containers
 * of CardGraphicsControllerScript show what the table displays. Play makes one turn for the
 * person, while the computer seats move on their own as the app's time runs.
 */
using Pyrrix.App.SampleCardLogicNS;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.App.Tests.Sample;

public sealed class SampleTableTests
{
    [Theory]
    [InlineData(SampleGameLogicScript.SceneName2D)]
    [InlineData(SampleGameLogicScript.SceneName3D)]
    public void The_person_plays_the_sample_through_against_three_computer_seats(string scene)
    {
        using var app = new GameApp(new GameSetup { Scene = scene });
        List<string> heard = [];
        // Listening has to begin before the wait below, during which the deal makes its sounds.
        app.World.Mixer.Started += clip => heard.Add(clip.Name);
        var logic = app.Find<SampleGameLogicScript>();
        app.WaitUntil(() => logic.currGamePhase != GamePhase.GAME_STARTING, what: "the deal has been shown");

        // The deck's cards have a sound of their own, where the table alone would play its general move sound.
        Assert.Contains("card-shuffle", heard);
        Assert.Contains("card-flip", heard);

        var table = app.Find<CardGraphicsControllerScript>();
        Assert.Empty(Container(table, SampleGameState.DrawPileId).myCards);
        Assert.All(Enumerable.Range(SampleGameState.FirstHandId, 4), id => Assert.Equal(6, Container(table, id).myCards.Count));

        // The limit on turns turns a game that never ends into a failed test instead of an endless
        // loop.
        for (var turns = 0; logic.currGamePhase != GamePhase.GAME_END; turns++)
        {
            Assert.True(turns < 200, "The game does not come to an end.");
            app.WaitUntil(() => logic.currGamePhase == GamePhase.GAME_END || IsMyTurn(logic), 300, "the person's turn");
            // The wait also ends when the game does, so the phase is checked again before a move
            // is made.
            if (logic.currGamePhase != GamePhase.GAME_END) Play(app, logic, table);
        }

        var state = logic.currGameState!;
        // A finished game has every card on the discard pile, on the table as well as in the
        // state.
        Assert.Equal(24, Container(table, SampleGameState.DiscardPileId).myCards.Count);
        Assert.All(state.playerHands, hand => Assert.Empty(Container(table, hand.deckId).myCards));
        Assert.DoesNotContain(app.Errors, error => error.Contains("Sample"));
    }

    [Fact]
    public void The_button_at_the_top_switches_to_a_new_game_on_the_other_table_and_back()
    {
        using var app = new GameApp(new GameSetup { Scene = SampleGameLogicScript.SceneName2D });
        // The order matters: the app starts on the flat table, and the second step begins where
        // the first one ended.
        foreach (var (button, scene, inPerspective) in new[]
                 {
                     ("To3D", SampleGameLogicScript.SceneName3D, true), ("To2D", SampleGameLogicScript.SceneName2D, false),
                 })
        {
            app.Click(button);
            app.WaitForScene(scene);
            // The switch loads a new scene with objects of its own, so logic and table are looked
            // up again in each round.
            var logic = app.Find<SampleGameLogicScript>();
            app.WaitUntil(() => logic.currGamePhase != GamePhase.GAME_STARTING, what: "the new deal has been shown");

            var table = app.Find<CardGraphicsControllerScript>();
            Assert.Equal(inPerspective, table.isIn3D);
            Assert.Equal(24, table.Cards.Count());
        }
    }

    [Fact]
    public void A_narrow_window_widens_the_perspective_view_so_that_every_hand_stays_in_sight()
    {
        using var app = new GameApp(new GameSetup { Scene = SampleGameLogicScript.SceneName3D, Size = GameSetup.Portrait });
        var logic = app.Find<SampleGameLogicScript>();
        app.WaitUntil(() => logic.currGamePhase != GamePhase.GAME_STARTING, what: "the deal has been shown");

        var camera = Camera.Main!;
        var cards = app.Find<CardGraphicsControllerScript>().Cards.ToList();
        Assert.Equal(24, cards.Count);
        // Viewport positions run from 0 to 1 across the window; the bounds keep card centres 2%
        // away from either side.
        Assert.All(cards, card => Assert.InRange(camera.WorldToViewport(card.Node.Position).X, 0.02f, 0.98f));

        // The widened view must not stick: back in a wide window the angle returns to 50.
        app.Resize(GameSetup.Landscape.Width, GameSetup.Landscape.Height);
        Assert.Equal(50, camera.FieldOfView, 0.01f);
    }

    /// <summary>Plays a card that may be played, by clicking it and then the discard pile, or else takes cards.</summary>
    private static void Play(GameApp app, SampleGameLogicScript logic, CardGraphicsControllerScript table)
    {
        var state = logic.currGameState!;
        var hand = state.HandOf(state.userControllerPlayer);
        // Each card is tried on a fresh copy, because a successful try moves it. The pattern
        // always matches and only gives the copy a name, so that the card can be looked up in it
        // by id.
        var playable = hand.cardsList.Find(card => new SampleGameState(state) is var copy &&
            logic.TryToSendPlayerCards(copy, [copy.allCards[card.cardId]], state.userControllerPlayer));
        if (playable is null)
        {
            var pile = state.discardPile.cardsList.Count;
            app.Click("TakeCards");
            // The bottom card always stays: a pile of 5 shrinks to 2, a pile of 2 to 1, and a pile
            // of 1 is left as it is.
            Assert.Equal(pile - Math.Min(pile - 1, 3), state.discardPile.cardsList.Count);
            return;
        }

        app.Use();
        var camera = Camera.Main!;
        // The point lies off the centre and is given in the card's own space, so it follows the
        // card's position and tilt in either scene.
        app.Click(camera.WorldToScreen(table.CardAt(playable.cardId)!.Node.ToWorld(new Vector3(-0.36f, 0.2f, 0))));
        app.Click(camera.WorldToScreen(Container(table, SampleGameState.DiscardPileId).Node.Position));
        Assert.Same(playable, state.discardPile.Top);
    }

    /// <summary>
    /// The logic may give the turn to the person while the table still shows earlier moves. Input
    /// waits until no update is pending and the busy timer has run out; a missing interfaceScript
    /// counts as not ready.
    /// </summary>
    private static bool IsMyTurn(SampleGameLogicScript logic) =>
        logic.IsPlayersTurn() && logic.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] };

    private static CardContainerScript Container(CardGraphicsControllerScript table, int id) => table.ContainerAt(id)!;
}
