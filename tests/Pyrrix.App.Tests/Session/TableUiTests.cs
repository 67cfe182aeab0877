/*
 * Checks the table's widgets on a TableHud built without a running game, with a RecordingSession
 * that notes the commands they send. Tests feed UI events and emoji events to the hud's parts or
 * call their methods directly, then read the resulting nodes, sprites and commands. The hud seats
 * four players and the local one is seat 3, so seat numbers in events and display indexes on
 * screen differ. The constructor steps the app twice before a test touches the hud, and Dispose
 * ends the app.
 */
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.TableUi;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.UpdateUIEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class TableUiTests : IDisposable
{
    private readonly GameApp app = new();
    /// <summary>
    /// SWITCH decides which row of call pictures the hud uses, which the call toggle test looks up
    /// again.
    /// </summary>
    private readonly RecordingSession session = new() { Rules = new Rules { gameType = GameType.SWITCH } };
    private readonly TableHud table;

    public TableUiTests()
    {
        // The local player is seat 3 of 4, so seat 2 sits just before it, at display index 3.
        table = new TableHud(session, players: 4, localPlayer: 3);
        app.Step(2);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void SeatsAndSuitsAreCountedFromTheLocalPlayer()
    {
        // Display index is (seat - 3 + 4) % 4, so seat 2 lands at 3 and seat 0 at 1. Emoji events
        // carry a deck id, which is the seat plus 2, so deck 2 is also seat 0 and display index 1.
        table.Ui.UpdatePresentationUI(new(UI_SHOW_TOLMTOLM, 2, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_SUIT_ICON, 4, -1));
        table.Ui.UpdatePresentationUI(new(UI_SHOW_PLAYER_MARKER, 0, -1));
        table.Chat.EmojiEventReceived(new() { deckId = 2, emojiSetId = 0, emojiId = 4 });
        app.Wait(0.4);

        Assert.Equal([1], table.Marked);
        Assert.True(table.currPlayerDisplayScripts[3].myTolmDisplayScript!.IsAnimating());
        // Suits are numbered from 1 in the event and from 0 in the sprite table, so suit 4 is
        // sprite 3.
        Assert.Equal(Scenes.Looks.SpriteTables.Suits.GetSprite(3), table.Ui.suitDisplayScript!.myImage!.Sprite);
        Assert.True(table.currPlayerDisplayScripts[1].myEmoteDisplayScript!.IsAnimating());
    }

    [Fact]
    public void TheCallToggleFollowsTheAutomaticCallAtOnceAndHidesTheReminderWhenSwitchedOn()
    {
        GameOptionsController.Instance.LastCardAutoCall = true;
        table.Calls.GeneralShowTolmButton();
        Assert.False(table.Calls.uiTolmToggle!.Node.Active);

        GameOptionsController.Instance.LastCardAutoCall = false;
        // The call was asked for while the automatic call hid it. The refresh alone must show it,
        // without another GeneralShowTolmButton.
        table.Calls.RefreshShowTolmButton();
        Assert.True(table.Calls.uiTolmToggle.Node.Active);

        table.Reminder.SetVisibleState(true);
        table.Calls.uiTolmToggle.IsOn = true;
        Assert.False(table.Reminder.isVisible);
        Assert.Equal(table.Calls.tolmSpriteSettingsList.Single(row => row.gType == GameType.SWITCH).tolmEmoteSprite,
            table.currPlayerDisplayScripts[2].myTolmDisplayScript!.thingsSprites[1]);
    }

    [Fact]
    public void AGameTypeWithoutPicturesTakesTheFirstRowAndAnEmptyListIsAnError()
    {
        // Leaves two rows, the first of them for ONE_O_ONE, so a lookup for MACAU finds no row of
        // its own and falls back to that first one.
        table.Calls.tolmSpriteSettingsList = [.. table.Calls.tolmSpriteSettingsList.Skip(1).Take(2)];
        Assert.Equal(GameType.ONE_O_ONE, table.Calls.GetInfoStructForGameType(GameType.MACAU).gType);

        table.Calls.tolmSpriteSettingsList = [];
        // With no rows there is nothing to fall back to, so the update throws instead of leaving
        // old pictures.
        Assert.Throws<InvalidOperationException>(() => table.Calls.UpdateTolmImages());
    }

    [Fact]
    public void OfflineAnotherSeatOpensNothingAndTheIconsButtonFlipsTheSetting()
    {
        app.Click("Table/Place3/Seat3/Body/Avatar");
        app.Wait(0.5);
        Assert.False(table.Chat.enemyOptionsPopUpScript!.isVisible);

        var menu = table.Summary.Node.Add(new TableMenuScript { seats = table });
        var before = PrefsManager.Instance.IconsVisible;
        menu.OnShowIconsPressed();
        Assert.NotEqual(before, PrefsManager.Instance.IconsVisible);
        // The second press restores the preference, which lives in a singleton and not in this
        // test's hud.
        menu.OnShowIconsPressed();
        Assert.Equal(before, PrefsManager.Instance.IconsVisible);
    }

    [Fact]
    public void LeavingAnOnlineGameAsksFirstAndLeavesOnce()
    {
        var menu = table.Summary.Node.Add(new TableMenuScript { session = session });
        menu.OnLeaveGamePressed();
        menu.OnLeaveGamePressed();
        // Two presses, one command: offline the first press leaves without asking and the second
        // does nothing.
        Assert.Equal(["leave True"], session.Commands);

        session.online = true;
        var asked = new ConfirmationPopUp();
        table.Summary.Node.Add(asked);
        // A new menu is needed, since the first one has already left and ignores further presses.
        var online = table.Summary.Node.Add(new TableMenuScript { session = session, leaveGameConfirmationController = asked });
        online.OnLeaveGamePressed();
        Assert.True(asked.isVisible);
        online.DoNotLeaveGame();
        // The list still holds only the offline leave, so neither asking nor declining sent a
        // command.
        Assert.Equal(["leave True"], session.Commands);
    }

    [Fact]
    public void TheChooserShowsATabForEachUsedSetAndOnlyTheChosenPage()
    {
        var chooser = table.Chooser;
        var emojis = Scenes.Looks.SpriteTables.Emojis;
        // Sorted, the list is -1, 1, 4. The -1 gets no tab, so set 1 takes tab 0 and set 4 takes
        // tab 1, leaving tab 2 free for the set added next.
        chooser.InitEmoteSprites(emojis, new List<int> { 4, -1, 1 }.Order());
        chooser.SetEmoteSpriteSet([.. emojis.emojiSets[2].emojiSprites.Take(3)], 2, disableExtra: true);
        chooser.OnTabClicked(2);

        Assert.Equal([true, true, true, false, false, false], chooser.tabButtonBaseObjs.Select(tab => tab!.Active));
        Assert.Equal([emojis.emojiSets[1].iconSprite, emojis.emojiSets[4].iconSprite], chooser.tabIconImages.Take(2).Select(icon => icon!.Sprite));
        // Three sprites were given to page 2, so its first three buttons show and the other five
        // stay hidden.
        Assert.Equal([true, true, true, false, false, false, false, false], chooser.emotesRowsScripts[2]!.myButtonsList.Select(button => button!.Node.Active));
        Assert.Equal([false, false, true, false, false, false], chooser.tabPanelObjs.Select(page => page!.Active));
    }

    /// <summary>
    /// Adds nothing to the base panel; the test only needs its isVisible to see whether the menu
    /// asked.
    /// </summary>
    private sealed class ConfirmationPopUp : PanelDisplayBaseScript;
}
