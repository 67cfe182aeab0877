using Pyrrix.App.Online.Backend;
using Pyrrix.App.Online.Backend.Screens;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class FriendsTests
{
    [Fact]
    public void APlayerIsFoundByNameAndByIdBefriendedAndRemoved()
    {
        using var server = new LoopbackServer();
        using var anna = new AccountApp(server);
        using var ben = new AccountApp(server);
        anna.RunAlongside(ben);
        anna.SignIn();
        var benId = ben.SignIn();
        ben.Backend.SetUserName("Ben Carter");
        ben.WaitForNetwork(() => ben.Backend.PlayerData.backendDisplayName == "Ben Carter");

        foreach (var search in new[] { "Ben Carter", benId })
        {
            var before = anna.Sent(AppEvent.BackendEventFriendFound).Count();
            anna.Backend.SearchFriend(search);
            anna.WaitForNetwork(() => anna.Sent(AppEvent.BackendEventFriendFound).Count() > before);
            Assert.Equal(benId, Assert.IsType<AccountInfo>(anna.Sent(AppEvent.BackendEventFriendFound).Last()).Id);
        }

        anna.Backend.AddFriend(FriendIdType.BackendId, benId);
        anna.WaitForNetwork(() => anna.Backend.IsFriend(benId));
        Assert.Contains(benId, anna.Sent(AppEvent.BackendEventFriendAdded));
        Assert.False(ben.Backend.IsFriend(anna.Backend.PlayerBackendId));

        anna.Backend.RemoveFriend(benId);
        anna.WaitForNetwork(() => !anna.Backend.IsFriend(benId));
        Assert.Contains(benId, anna.Sent(AppEvent.BackendEventFriendRemoved));
    }

    [Fact]
    public void ARefusedAddAndAFailedSearchAreReported()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();

        app.Backend.AddFriend(FriendIdType.BackendId, "nobody-here");
        app.Backend.SearchFriend("Nobody Here");
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventFriendNotFoundError).Any() && app.Sent(AppEvent.BackendEventFriendAddedRemovedError).Any());

        Assert.Equal(["nobody-here"], app.Sent(AppEvent.BackendEventFriendAddedRemovedError));
        Assert.False(app.Backend.IsFriend("nobody-here"));
        Assert.Empty(app.Backend.Friends!);
    }

    [Fact]
    public void ThePlainPlayerRowBefriendsThroughItsButtonAndHeedsOnlyAnswersAboutItsOwnPlayer()
    {
        using var server = new LoopbackServer();
        using var anna = new AccountApp(server);
        using var ben = new AccountApp(server);
        anna.RunAlongside(ben);
        anna.SignIn();
        var benId = ben.SignIn();
        var (row, button, caption) = PlainRow(anna, "Ben");
        var (stranger, strangerButton, strangerCaption) = PlainRow(anna, "Stranger");
        row.SetPlayerData("Ben", benId, friend: false);
        stranger.SetPlayerData("Nobody", "nobody-here", friend: false);
        Assert.Equal(("Ben", "+"), (row.textPlayerName!.Text, caption.Text));

        button.Clicked.Invoke();
        Assert.False(button.Interactable);
        anna.WaitForNetwork(() => row.IsFriend);
        Assert.Equal(("-", true), (caption.Text, button.Interactable));
        Assert.False(stranger.IsFriend);

        strangerButton.Clicked.Invoke();
        anna.WaitForNetwork(() => strangerButton.Interactable);
        Assert.Equal(("+", false), (strangerCaption.Text, stranger.IsFriend));

        button.Clicked.Invoke();
        anna.WaitForNetwork(() => !row.IsFriend);
        Assert.Equal("+", caption.Text);
    }

    private static (PlayerPanelController Row, Button Button, Label Caption) PlainRow(AccountApp app, string name)
    {
        app.Use();
        var node = new UiRect(name, app.Find<Canvas>().Rect);
        var button = new UiRect("AddRemove", node).Add(new Button());
        var caption = new UiRect("Caption", (UiRect)button.Node).Add(new Label());
        var row = node.Add(new PlayerPanelController { textPlayerName = new UiRect("Name", node).Add(new Label()), buttonAddRemovePlayer = button });
        app.Step();
        return (row, button, caption);
    }
}
