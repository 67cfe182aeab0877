using Pyrrix.App.Scenes.Game;
using Pyrrix.App.Session.Presenter;
using Pyrrix.App.Session.Widgets;
using Pyrrix.CardTable.Containers;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>Where the names and the mark of whose turn it is lie around the dealt table, and where its rim lies.</summary>
public sealed class TableSeatingTests
{
    public static TheoryData<int, int, int> Tables => new()
    {
        { 2, 1280, 720 }, { 4, 1280, 720 }, { 6, 1280, 720 },
        { 2, 540, 960 }, { 4, 540, 960 }, { 6, 540, 960 },
    };

    public static TheoryData<int, int, int> EverySize => new()
    {
        { 2, 1280, 720 }, { 3, 1280, 720 }, { 4, 1280, 720 }, { 5, 1280, 720 }, { 6, 1280, 720 },
        { 2, 540, 960 }, { 3, 540, 960 }, { 4, 540, 960 }, { 5, 540, 960 }, { 6, 540, 960 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void WithoutAvatarsEachNameSitsByItsOwnHandAndOffTheRim(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        var felt = table.Find<TableFelt>();
        var seating = Seating(table);

        foreach (var (plate, hand) in seating)
        {
            var name = plate.ScreenBounds();
            var cards = Fan(table, hand);
            Assert.False(name.Overlaps(cards), $"{plate.Parent} covers its cards");

            // The plate keeps a third of its height from the cards; the rest is left for the tilt of the fan's last card.
            Assert.InRange(Distance(name, cards), 0, name.Height);
            Assert.Equal(hand, seating.MinBy(other => Distance(name, Fan(table, other.Hand))).Hand);
            Assert.True(felt.IsClear(name), $"{plate.Parent} lies on the rim");
        }
    }

    /// <summary>
    /// The notice of a missed call comes in the next player's turn, often the player's own: it once lay over the piles,
    /// with its sentence on its lower edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void ThePenaltyNoticeLeavesThePilesTheHandAndTheButtonsInSight(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height), language: "de");
        table.WaitForMyTurn();
        var notice = table.World.FindAll<TimerPenaltyPopUpScript>(includeInactive: true).Single();
        notice.SetPlayerName("Wanda Wilhelmina");
        notice.SetVisibleState(true);
        table.Wait(0.5);

        var window = ((UiRect)table.Find("PenaltyPopUp/Window")).ScreenBounds();
        var cards = new[] { "DrawPile", "DiscardPile", "Hand0" }.SelectMany(pile => table.Pile(pile).myCards).Select(card => table.Footprint(card.Node));
        Assert.DoesNotContain(cards, card => card.Overlaps(window));
        var buttons = new[] { "MenuButton", "ShareButton", "SortButton", "ActionButton", "CallToggle" }.SelectMany(table.FindAll).OfType<UiRect>();
        Assert.Empty(buttons.Where(button => button.ScreenBounds().Overlaps(window)).Select(button => button.Name));
        table.AssertLooksSound("PenaltyPopUp");

        // It may lie over an opponent's seat, which a tap still reaches.
        Assert.DoesNotContain(table.Find("PenaltyPopUp").GetAllBelow<Graphic>(), graphic => graphic.TouchTarget);
    }

    /// <summary>A plate widens for a name of two words towards the middle of the table, where there is room for it.</summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void ANameOfTwoWordsShowsWholeOnAPlateThatKeepsOffTheCardsAndTheRim(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        foreach (var seat in table.Presenter.currPlayerDisplayScripts) seat.SetNameDisplayed("Wanda Wilhelmina");
        table.Step(2);
        AssertNamesWholeOffTheCardsAndTheRim(table);

        // The player's own seat moves to the other side of a left-handed table, and its plate widens the other way.
        table.SeatLeftHanded();
        AssertNamesWholeOffTheCardsAndTheRim(table);
    }

    private static void AssertNamesWholeOffTheCardsAndTheRim(GameTableFixture table)
    {
        var felt = table.Find<TableFelt>();
        var seating = Seating(table);
        var fans = seating.Select(seat => Fan(table, seat.Hand)).ToList();
        var plates = seating.Select(seat => seat.Plate.ScreenBounds()).ToList();
        foreach (var (plate, _) in seating)
        {
            var name = plate.Descendant("Name")!.Get<Label>()!;
            // Where a widened plate finds no room beside its hand and off the other plates, it keeps the width of a short name.
            Assert.True(name.Measure(name.FontSize).X <= name.Rect.Size.X || plate.Size.X <= SeatWidgets.Width, $"{plate.Parent} cuts its name");
            var box = plate.ScreenBounds();
            Assert.True(felt.IsClear(box), $"{plate.Parent} lies on the rim");
            Assert.DoesNotContain(fans, fan => fan.Overlaps(box));
            // In a tall window the seats at either side face each other close by: two widened plates once met there.
            Assert.Single(plates, other => other.Overlaps(box));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void ALongNameIsShortenedOnItsPlateInTheSameLettersAsTheOthers(int width, int height)
    {
        using var table = new GameTableFixture(players: 4, (width, height));
        table.WaitForMyTurn();
        const string LongName = "5CF99A1F575B4E0D9C2A";
        table.Presenter.currPlayerDisplayScripts[0].SetNameDisplayed(LongName);
        table.Step(2);

        var names = table.Presenter.currPlayerDisplayScripts.Select(seat => seat.playerName!).ToList();
        var heights = names.Select(name => name.Node.ScreenBounds(new Rect(0, 0, 0, name.FittedSize)).Height).ToList();
        Assert.All(heights, each => Assert.Equal(heights[1], each, 0.5f));
        Assert.InRange(heights[0], 12, 100);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheTurnLightsTheNameOfThatSeatOnly(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        var felt = table.Find<TableFelt>();
        var seating = Seating(table);

        foreach (var avatars in (YesNoValue[])[YesNoValue.NO, YesNoValue.YES])
        {
            table.Presenter.tableMenu!.SetDisplayIconsValue(avatars);
            for (var turn = 0; turn < players; turn++)
            {
                table.Presenter.SetCurrentActivePlayer(turn);
                table.Step(2);

                var lit = table.Presenter.currPlayerDisplayScripts.Select(seat => seat.Node.GetBelow<TurnPlate>()!.IsLit);
                Assert.Equal(Enumerable.Range(0, players).Select(seat => seat == turn), lit);
                var marks = seating[turn].Hand.onThisMarkedObjsList.Where(mark => mark.ActiveInTree).Select(ScreenBox).ToList();
                Assert.NotEmpty(marks);

                // With the avatar the mark is part of the seat; without it, it is nearer the seat's cards than any other's.
                var seat = ((UiRect)table.Presenter.currPlayerDisplayScripts[turn].Node).ScreenBounds().Grow(1);
                foreach (var mark in marks)
                {
                    Assert.True(felt.IsClear(mark), $"the mark of seat {turn} lies on the rim ({avatars})");
                    var bySeat = avatars == YesNoValue.YES ? seat.Contains(mark) : Nearest(table, seating, mark) == turn;
                    Assert.True(bySeat, $"the mark of seat {turn} lies away from it ({avatars})");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void WithoutAvatarsTheEmojiAndTheCallComeOutOfTheNameByItsHandAndWithThemStayAsTheyWere(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        var seating = Seating(table);
        var withAvatars = PoppedUp(table, YesNoValue.YES);
        var alone = PoppedUp(table, YesNoValue.NO);
        var names = seating.Select(seat => seat.Plate.ScreenBounds()).ToList();
        Assert.Equal(withAvatars, PoppedUp(table, YesNoValue.YES));

        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        var felt = table.Find<TableFelt>();
        UiRect[] controls = [(UiRect)table.Find<Button>("SortButton").Node, (UiRect)table.Presenter.drawOrPassButtonScript!.Node];
        foreach (var (seat, popUps) in alone.Index())
        {
            foreach (var (what, box) in popUps)
            {
                Assert.InRange(Distance(box, names[seat]), 0, names[seat].Height);
                Assert.Equal(seat, names.IndexOf(names.MinBy(name => Distance(box, name))));
                Assert.True(window.Contains(box), $"the {what} of seat {seat} leaves the window");
                Assert.False(box.Overlaps(Fan(table, seating[seat].Hand)), $"the {what} of seat {seat} covers its cards");
                Assert.True(felt.IsClear(box), $"the {what} of seat {seat} lies on the rim");
                Assert.DoesNotContain(controls, control => control.ActiveInTree && control.ScreenBounds().Overlaps(box));
            }
        }
    }

    // A call over a neighbour's cards reads as the neighbour's.
    [Theory]
    [MemberData(nameof(EverySize))]
    public void WithAvatarsTheEmojiAndTheCallLieByTheirOwnSeatAndOnNoCards(int players, int width, int height)
    {
        using var table = new GameTableFixture(players, (width, height));
        table.WaitForMyTurn();
        var piles = Seating(table).Select(seat => seat.Hand).Concat([table.Pile("DrawPile"), table.Pile("DiscardPile")]).ToList();
        var popUps = PoppedUp(table, YesNoValue.YES);
        var seats = table.Presenter.currPlayerDisplayScripts.Select(SeatBox).ToList();
        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        foreach (var (seat, shown) in popUps.Index())
        {
            foreach (var (what, box) in shown)
            {
                Assert.True(window.Contains(box), $"the {what} of seat {seat} leaves the window");
                Assert.Equal(seat, seats.IndexOf(seats.MinBy(other => Distance(box, other))));

                // A tilted card's upright box is wider than the card at its corners, which a pop-up may touch.
                var covered = piles.Find(pile => pile.myCards.Exists(card => box.Grow(-4).Overlaps(table.Footprint(card.Node))));
                Assert.True(covered is null, $"the {what} of seat {seat} covers the cards of {covered?.Node.Name}");
            }
        }
    }

    // What the rim's measures say of a point is what the painted table shows there: felt just inside, wood just outside.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheRimLiesWhereTheTableIsPainted(int width, int height)
    {
        using var table = new GameTableFixture(players: 2, size: (width, height));
        table.WaitForMyTurn();
        var felt = table.Find<TableFelt>();
        var bounds = felt.table!.ScreenBounds();

        // From each corner and from the sides, where no cards lie, inwards to the middle of the table.
        Vector2[] starts =
        [
            bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y),
            new(bounds.Min.X, bounds.Center.Y), new(bounds.Max.X, bounds.Center.Y),
            new(bounds.Min.X + bounds.Width * 0.3f, bounds.Max.Y),
        ];
        foreach (var start in starts)
        {
            var way = Vector2.Normalize(bounds.Center - start);
            var wood = Walk(start, way, point => !felt.IsClear(Around(point)));
            var edge = Walk(wood, way, point => felt.IsClear(Around(point)));
            Assert.True(IsWood(table.ColorAt(edge - way * 12)), $"wood before {edge}");
            Assert.True(IsCloth(table.ColorAt(edge + way * 4)), $"felt after {edge}");
        }
    }

    /// <summary>Each seat in use, by display index: its name plate and its hand.</summary>
    private static List<(UiRect Plate, CardContainerScript Hand)> Seating(GameTableFixture table) =>
    [
        .. PresentationLogic.GetUsedIndexesForPlayerLimit(table.Presenter.NumberOfHands).Select(position =>
        {
            var plate = table.Presenter.playerDisplayScripts[position]!.Node.GetBelow<TurnPlate>()!.Node;
            return ((UiRect)plate, table.Pile($"Hand{position}"));
        }),
    ];

    /// <summary>Where each seat in use, by display index, shows an emoji and a call once they have come out.</summary>
    private static List<(string What, Rect Box)[]> PoppedUp(GameTableFixture table, YesNoValue avatars)
    {
        table.Presenter.tableMenu!.SetDisplayIconsValue(avatars);
        table.Step(2);
        var seats = table.Presenter.currPlayerDisplayScripts;
        var emoji = table.Presenter.myEmotePicker!.GetEmoteSprite(0, 0);
        foreach (var seat in seats) seat.DisplayEmote(emoji);

        // Each call as the game announces it, by the caller's seat in the game.
        for (var player = 0; player < seats.Count; player++) table.Presenter.tableUi!.UpdatePresentationUI(new(UI_SHOW_TOLM, player, -1));

        var popUps = seats.Select(seat => new[] { ("emoji", seat.myEmoteDisplayScript!), ("call", seat.myTolmDisplayScript!) }).ToList();
        table.WaitUntil(() => popUps.All(all => all.All(popUp => popUp.Item2.currAnimState == DisplayThingScript.AnimType.VISIBLE)), 5);
        return [.. popUps.Select(all => all.Select(popUp => (popUp.Item1, ((UiRect)popUp.Item2.objToMove!).ScreenBounds())).ToArray())];
    }

    private static int Nearest(GameTableFixture table, List<(UiRect Plate, CardContainerScript Hand)> seating, Rect mark) =>
        seating.IndexOf(seating.MinBy(seat => Distance(mark, Fan(table, seat.Hand))));

    /// <summary>The box around the hand's cards as they lie on the screen.</summary>
    private static Rect Fan(GameTableFixture table, CardContainerScript hand)
    {
        var boxes = hand.myCards.Select(card => table.Footprint(card.Node)).ToList();
        return Rect.Between(boxes.Select(box => box.Min).Aggregate(Vector2.Min),
            boxes.Select(box => box.Max).Aggregate(Vector2.Max));
    }

    /// <summary>Where a seat shows on the screen: its avatar, when that shows, and its name.</summary>
    private static Rect SeatBox(PlayerIconDisplayScript seat)
    {
        var plate = ((UiRect)seat.Node.GetBelow<TurnPlate>()!.Node).ScreenBounds();
        if (seat.playerImage is not { Node: UiRect { ActiveInTree: true } avatar }) return plate;
        var face = avatar.ScreenBounds();
        return Rect.Between(Vector2.Min(face.Min, plate.Min), Vector2.Max(face.Max, plate.Max));
    }

    private static Rect ScreenBox(Node mark) => mark is UiRect rect
        ? rect.ScreenBounds()
        : mark.ScreenBounds(Rect.Around(Vector2.Zero, mark.Get<SpriteRenderer>()!.Size));

    private static float Distance(Rect a, Rect b) =>
        Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();

    private static Vector2 Walk(Vector2 from, Vector2 way, Func<Vector2, bool> until) =>
        Enumerable.Range(0, 1000).Select(step => from + way * step).First(until);

    private static Rect Around(Vector2 point) => Rect.Around(point, Vector2.One);

    private static bool IsCloth(Color color) => color.G > color.R + 0.1f && color.G > color.B;

    private static bool IsWood(Color color) => color.R > color.G && color.R > color.B;
}
