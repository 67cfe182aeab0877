/*
 * Checks searching, adding and removing friends between two signed-in players, first through the
 * backend controller and then through a player row with its button. Every request is answered
 * later by an event on the bus, so each step waits for its event or for the state that follows
 * from it. The constructor gives each test a fresh server and two new accounts.
 */
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Online.Backend.Screens;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Online.Backend;

/// <summary>Two players on one server, Anna and Ben.</summary>
public sealed class FriendsTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly AccountApp anna, ben;

    public FriendsTests()
    {
        (anna, ben) = (new AccountApp(server), new AccountApp(server));
        anna.RunAlongside(ben);
    }

    /// <summary>
    /// The apps go first, because both are connected to the server.
    /// </summary>
    public void Dispose()
    {
        anna.Dispose();
        ben.Dispose();
        server.Dispose();
    }

    [Fact]
    public void APlayerIsFoundByNameAndByIdBefriendedAndRemoved()
    {
        anna.SignIn();
        var benId = ben.SignIn();
        ben.Backend.SetUserName("Ben Carter");
        ben.WaitForNetwork(() => ben.Backend.PlayerData.backendDisplayName == "Ben Carter");

        foreach (var search in new[] { "Ben Carter", benId })
        {
            // The record keeps the answers to earlier searches, so the count is taken beforehand
            // and the loop's second round waits for its own answer.
            var before = anna.Sent(AppEvent.BackendEventFriendFound).Count();
            anna.Backend.SearchFriend(search);
            anna.WaitForNetwork(() => anna.Sent(AppEvent.BackendEventFriendFound).Count() > before);
            Assert.Equal(benId, Assert.IsType<AccountInfo>(anna.Sent(AppEvent.BackendEventFriendFound).Last()).Id);
        }

        anna.Backend.AddFriend(FriendIdType.BackendId, benId);
        anna.WaitForNetwork(() => anna.Backend.IsFriend(benId));
        Assert.Contains(benId, anna.Sent(AppEvent.BackendEventFriendAdded));
        // Friendship goes one way: Anna's adding Ben doesn't make her a friend in Ben's list.
        Assert.False(ben.Backend.IsFriend(anna.Backend.PlayerBackendId));

        anna.Backend.RemoveFriend(benId);
        anna.WaitForNetwork(() => !anna.Backend.IsFriend(benId));
        Assert.Contains(benId, anna.Sent(AppEvent.BackendEventFriendRemoved));
    }

    [Fact]
    public void ARefusedAddAndAFailedSearchAreReported()
    {
        anna.SignIn();

        anna.Backend.AddFriend(FriendIdType.BackendId, "nobody-here");
        anna.Backend.SearchFriend("Nobody Here");
        // Both requests are under way together, so the wait needs both answers, in whichever order
        // they come.
        anna.WaitForNetwork(() => anna.Sent(AppEvent.BackendEventFriendNotFoundError).Any() && anna.Sent(AppEvent.BackendEventFriendAddedRemovedError).Any());

        // The error event carries the id that was asked for, which is how a row can tell whether
        // an answer concerns its own player.
        Assert.Equal(["nobody-here"], anna.Sent(AppEvent.BackendEventFriendAddedRemovedError));
        Assert.False(anna.Backend.IsFriend("nobody-here"));
        Assert.Empty(anna.Backend.Friends!);
    }

    [Fact]
    public void ThePlainPlayerRowBefriendsThroughItsButtonAndHeedsOnlyAnswersAboutItsOwnPlayer()
    {
        anna.SignIn();
        var benId = ben.SignIn();
        var (row, button, caption) = PlainRow("Ben");
        var (stranger, strangerButton, strangerCaption) = PlainRow("Stranger");
        row.SetPlayerData("Ben", benId, friend: false);
        // No account has this id, so the server refuses to add it. Both rows hear the same events,
        // and neither may react to the other's.
        stranger.SetPlayerData("Nobody", "nobody-here", friend: false);
        Assert.Equal(("Ben", "+"), (row.textPlayerName!.Text, caption.Text));

        button.Clicked.Invoke();
        // The button is locked from the click until the answer arrives, so a second click can't
        // send the request twice.
        Assert.False(button.Interactable);
        anna.WaitForNetwork(() => row.IsFriend);
        Assert.Equal(("-", true), (caption.Text, button.Interactable));
        Assert.False(stranger.IsFriend);

        strangerButton.Clicked.Invoke();
        // A refusal has to unlock the button as well, but the row stays a stranger's and keeps its
        // "+".
        anna.WaitForNetwork(() => strangerButton.Interactable);
        Assert.Equal(("+", false), (strangerCaption.Text, stranger.IsFriend));

        // The same button now removes, since the row's state and not the button decides what a
        // click does.
        button.Clicked.Invoke();
        anna.WaitForNetwork(() => !row.IsFriend);
        Assert.Equal("+", caption.Text);
    }

    /// <summary>
    /// Builds a bare row by hand under Anna's canvas. Her app is put in use first, so that the new
    /// nodes belong to her world. The button and label are ready before the row component is added,
    /// and the closing step lets the row start up before a test gives it a player.
    /// </summary>
    private (PlayerPanelController Row, Button Button, Label Caption) PlainRow(string name)
    {
        anna.Use();
        var node = new UiRect(name, anna.Find<Canvas>().Rect);
        var button = new UiRect("AddRemove", node).Add(new Button());
        var caption = new UiRect("Caption", (UiRect)button.Node).Add(new Label());
        var row = node.Add(new PlayerPanelController { textPlayerName = new UiRect("Name", node).Add(new Label()), buttonAddRemovePlayer = button });
        anna.Step();
        return (row, button, caption);
    }
}
