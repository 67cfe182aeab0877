/*
 * Opens the game's pop-ups over a shared dim and checks what they show, which callbacks they run
 * and when they close. The constructor builds one screen with a blackout panel, and each test adds
 * its own pop-up to that screen, shows it, waits for it to open and then clicks by node path.
 * Callbacks write to a shared list, so one comparison covers both their order and their number.
 * The later tests cover lists of toggles and the choice of a card with its suit.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Tests.Screens;

public sealed class StandardPopUpTests : IDisposable
{
    /// <summary>
    /// The position in this array is the answer the card choice gives: 0 is "Any" and 14 is
    /// "Joker". The inline data below relies on these two being the ends, and on 15 being the first
    /// index out of range.
    /// </summary>
    private static readonly string[] CardOptions = ["Any", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A", "Joker"];

    private readonly GameApp app = new();
    private readonly List<string> heard = [];
    private readonly UiRect screen;
    private readonly BlackoutPanelScript blackout;

    public StandardPopUpTests()
    {
        // Built inactive and switched on once the picture and the blackout are in place; the step
        // then lets the app take the finished screen in.
        screen = new UiRect("PopUpScreen", Canvas.Create("PopUpCanvas").Rect, active: false).FillParent();
        screen.Add(new Picture { Color = Color.Hex(0x0b2430) });
        blackout = screen.AddBlackout();
        screen.Active = true;
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AYesNoPopUpKeepsACallbackThatIsNotReplacedAndALabelThatGetsNoText()
    {
        var popUp = screen.AddYesNoPopUp("Leave", blackout);
        popUp.SpecialShowPanel(() => heard.Add("yes 1"), () => heard.Add("no 1"), "Leave?", "The bots play on.", "Leave", "Stay");
        // The null leaves "yes 1" in place while "no 2" replaces "no 1", and the empty strings
        // leave the title and the button labels as the first call set them.
        popUp.SpecialShowPanel(null, () => heard.Add("no 2"), "", "Really?", "", "");
        app.Wait(0.3);
        app.Click("Leave/Window/Buttons/Yes");
        app.Click("Leave/Window/Buttons/No");

        Assert.Equal(["yes 1", "no 2"], heard);
        Assert.Equal(("Leave?", "Really?", "Leave"), (popUp.titleText!.Text, popUp.messageText!.Text, popUp.yesButtonText!.Text));
        // Neither button closes the pop-up by itself; a callback that wants it gone has to do so.
        Assert.True(popUp.isVisible);

        // After the reset a press finds no callback, so the count stays at the two entries from
        // before.
        popUp.ResetActions();
        popUp.OnYesPressed();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void TheOkAndThreeButtonPopUpsRunOnlyTheLatestCallbackOfEachButtonAndStayOpenUntilItCloses()
    {
        var ok = screen.AddOkPopUp("Notice", blackout);
        ok.SpecialShowPanel(() => heard.Add("ok 1"), "Saved", "The game was saved.", "Fine");
        ok.SpecialShowPanel(() => heard.Add("ok 2"), "", "It is safe.", "");
        var choice = screen.AddThreeButtonsPopUp("Choice", blackout);
        choice.SpecialShowPanel(() => heard.Add("first"), () => heard.Add("second"), () => heard.Add("third"), "Next", "What now?", "Again", "Menu", "Share");
        // Only the third callback is replaced, and the new one also closes the pop-up. That
        // matters for the clicks below, since the notice was opened first and its button is
        // pressed once the choice has gone.
        choice.SpecialShowPanel(null, null, () => { heard.Add("third 2"); choice.SetVisibleState(false); }, "", "", "", "", "");
        app.Wait(0.3);

        app.Click("Choice/Window/First");
        app.Click("Choice/Window/Second");
        app.Click("Choice/Window/Third");
        app.Wait(0.3);
        app.Click("Notice/Window/Buttons/Ok");

        Assert.Equal(["first", "second", "third 2", "ok 2"], heard);
        Assert.Equal(("Saved", "It is safe.", "Fine"), (ok.titleText!.Text, ok.messageText!.Text, ok.okButtonText!.Text));
        Assert.Equal(("Again", "Menu", "Share"), (choice.firstButtonText!.Text, choice.secondButtonText!.Text, choice.thirdButtonText!.Text));
        // The notice has run its callback and is still open, while the choice was closed by its
        // own.
        Assert.Equal((true, false), (ok.isVisible, choice.isVisible));
    }

    /// <summary>
    /// One new instance for each case, since a pop-up is attached to the screen of the test that
    /// receives it.
    /// </summary>
    public static TheoryData<PanelDisplayBaseScript> NamedPopUps() =>
    [
        new FeedbackPopUpScript(), new GameStartPopUpScript(), new EndGamePopUpScript(), new RatePopUpScript(),
        new RecyclePopUpScript(), new RoomSettingsPopUpScript(),
    ];

    [Theory]
    [MemberData(nameof(NamedPopUps))]
    public void APopUpWithoutBehaviourOfItsOwnOpensOverTheDimAndATapBesideItClosesIt(PanelDisplayBaseScript popUp)
    {
        // The window gets nothing but a title, so opening and closing must come from what these
        // types share.
        screen.AddPopUp("Named", popUp, blackout, window => window.Title("Title", popUp.GetType().Name));
        popUp.SetVisibleState(true);
        app.Wait(0.5);
        Assert.True(app.IsVisible("Named/Window"));

        // A point near the corner of the screen, beside the window, where the tap meets the dim.
        app.Click(new Vector2(8, 8));
        app.Wait(0.5);

        Assert.False(popUp.isVisible);
        Assert.False(app.IsVisible("Named/Window"));
    }

    [Fact]
    public void AToggleListTellsItsChoiceShowsItsConfirmOnlyThenAndRunsTheLatestActionOnce()
    {
        var popUp = screen.AddTogglePopUp("Languages", blackout, ["English", "Deutsch", "日本語"]);
        popUp.ShowPopUp("Language", "Choose", () => heard.Add("first"));
        // Showing the list again before a choice is made replaces the action, so "first" must not
        // be heard.
        popUp.ShowPopUp("Language", "Choose", () => heard.Add("second"));
        app.Wait(0.3);
        // Read before a toggle is chosen, because the button is expected to appear with the
        // choice; afterwards the earlier state could no longer be seen.
        var okBefore = popUp.okButton!.Node.Active;
        app.Click("Languages/Window/Choices/Content/Toggle_2");
        app.Click("Languages/Window/Ok");

        Assert.Equal(["Toggle_0", "Toggle_1", "Toggle_2"], popUp.toggles.Select(toggle => toggle!.Node.Name));
        Assert.Equal((false, 2), (okBefore, popUp.GetCurrentActiveToggleIndex()));
        Assert.Equal(["second"], heard);

        app.AssertLooksSound("Languages");
        // Building anew after a clear must leave exactly two rows, not five, and must forget the
        // choice of index 2, so the answer is -1 again.
        popUp.Clear();
        popUp.toggleNumber = 2;
        popUp.CreateToggles();
        app.Step();
        Assert.Equal(2, popUp.toggleContentPanel!.Children.Count);
        Assert.Equal(-1, popUp.GetCurrentActiveToggleIndex());
    }

    [Fact]
    public void ALongListStaysOnAPortraitScreenAndScrolls()
    {
        app.Resize(540, 960);
        // Thirty rows are more than the window can show at this height, so the list has to scroll
        // instead of growing past the screen.
        var popUp = screen.AddTogglePopUp("Avatars", blackout, [.. Enumerable.Range(1, 30).Select(i => $"Avatar {i}")]);
        popUp.ShowPopUp("Choose your avatar", "Choose", null);
        app.Wait(0.3);
        app.SavePicture(Path.Join("artifacts", "pictures", "long-list-540x960.png"));

        app.AssertLooksSound("Avatars");
        Assert.True(popUp.scrollViewToReset!.CanScroll(Axis.Vertical));
        // The first row can be clicked without scrolling, so the list opens at its top.
        Assert.True(app.CanClick("Avatars/Window/Choices/Content/Toggle_0"));
    }

    [Fact]
    public void AToggleListWithoutATemplateCollectsTheTogglesUnderItsPanel()
    {
        // With creation turned off the pop-up counts the toggles it finds under the panel. The
        // title between the two rows is not a toggle and takes no index, so "Blue" is 1 and not 2.
        var popUp = new TooglePopUpScript { createToggles = false };
        screen.AddPopUp("Placed", popUp, blackout, window =>
        {
            popUp.toggleContentPanel = window;
            window.ChoiceRow("Red", "Red");
            window.Title("Title", "Colours");
            window.ChoiceRow("Blue", "Blue").IsOn = true;
        });
        app.Step();

        Assert.Equal((2, 1), (popUp.toggleNumber, popUp.GetCurrentActiveToggleIndex()));
    }

    /// <summary>
    /// With option 14 and suit 3 the answer is (14, 0), as neither "Any" nor "Joker" has a suit;
    /// with option 5 the same suit comes back as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 0)]
    [InlineData(14, 3, 14, 0)]
    [InlineData(5, 3, 5, 3)]
    [InlineData(5, 0, 5, 0)]
    public void TheCardChoiceAnswersTheOptionAndASuitExceptAtBothEnds(int option, int suit, int expectedOption, int expectedSuit)
    {
        var popUp = screen.AddOptionPopUp("Wish", blackout, CardOptions);
        app.Step();
        var answers = new List<(int, int)>();

        // The list [1, 2] names options that cannot be chosen, which the last assertion checks on
        // toggle 1.
        popUp.ShowPopUp("Wish a card", "Play", "Choose rank and suit", [1, 2], option, showSuits: true, suit, (o, s) => answers.Add((o, s)));
        app.Wait(0.3);
        app.Click("Wish/Window/Ok");

        Assert.Equal([(expectedOption, expectedSuit)], answers);
        Assert.False(popUp.toggles[1]!.Interactable);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheCardChoiceLooksWholeAndRefusesAWrongOptionWithoutChangingAnything(int width, int height)
    {
        app.Resize(width, height);
        var popUp = screen.AddOptionPopUp("Wish", blackout, CardOptions);
        app.Step();
        popUp.ShowPopUp("Wish a card", "Play", "Choose rank and suit", null, 7, showSuits: true, 2, (_, _) => { });
        app.Wait(0.5);
        // Moves the choice from the preset 7 to 3; exactly one toggle may be on afterwards.
        app.Click("Wish/Window/Options/Option3");
        app.SavePicture(Path.Join("artifacts", "pictures", $"card-choice-{width}x{height}.png"));

        app.AssertLooksSound("Wish");
        Assert.True(popUp.okButton!.Node.Active);
        Assert.Single(popUp.toggles, toggle => toggle!.IsOn);
        // The options run from 0 to 14, so 15 is refused. The check has to come before any change:
        // the title is still "Wish a card", not "x", and option 3 and suit 2 stay chosen.
        Assert.Throws<ArgumentOutOfRangeException>(() => popUp.ShowPopUp("x", "y", "z", null, 15, false, 0, (_, _) => { }));
        Assert.Equal(("Wish a card", 3, 2), (popUp.titleText!.Text, popUp.GetCurrentActiveToggleIndex(), popUp.GetSelectedSuitIndex()));
    }
}
