/*
 * Builds a single player row by hand, with its labels and buttons as nodes under the app's canvas,
 * and checks which buttons it offers. The tests fill the row through its data methods, then click
 * through its handler or send a friend event on the bus, and read the row directly without
 * stepping the app again.
 */
using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Tests.Menus;

/// <summary>A player row of the friends, leaderboard, history and room lists.</summary>
public sealed class PlayerPanelTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly PyxPlayerPanelWithScore row;

    public PlayerPanelTests()
    {
        app.Use();
        var node = new UiRect("Row", app.Find<Canvas>().Rect);
        row = new PyxPlayerPanelWithScore
        {
            playerName = Part(node, "Name").Add(new Label()),
            points = Part(node, "Points").Add(new Label()),
            addFriend = Part(node, "Add").Add(new Button()),
            removeButton = Part(node, "Remove").Add(new Button()),
            playButton = Part(node, "Play").Add(new Button()),
            blockButton = Part(node, "Block").Add(new Button()),
        };
        node.Add(row);
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ABotOffersNoButtonsEvenWithAnEmptyId(string? id)
    {
        row.SetPlayerData("Olga", id, false, "room", "PESTEN", 0, 0);
        Assert.True(row.IsBot());
        // The id alone makes the row a bot: the name and the room passed here would otherwise give
        // it something to invite.
        Assert.All(new[] { row.addFriend, row.removeButton, row.playButton, row.blockButton }, button => Assert.False(button!.Node.Active));
    }

    [Fact]
    public void AFriendWithARoomCanBeRemovedAndInvitedAndAFailedRequestCanBeTriedAgain()
    {
        row.SetPlayerData("Anna", "b-17", true, "room", "PESTEN", 0, 0);
        Assert.Equal((true, false, true, false), (row.removeButton!.Node.Active, row.addFriend!.Node.Active, row.playButton!.Node.Active, row.blockButton!.Node.Active));

        row.ButtonRemoveFriendOnClick();
        Assert.True(row.removeButton.Interactable, "without a server the request fails at once");
        // The row compares the id in the event with its own, so the removal of b-99 leaves Anna,
        // who is b-17, a friend.
        EventsBus.Instance.SendEvent(AppEvent.BackendEventFriendRemoved, "b-99");
        Assert.True(row.IsFriend);
        EventsBus.Instance.SendEvent(AppEvent.BackendEventFriendRemoved, "b-17");
        Assert.False(row.IsFriend);
        Assert.True(row.addFriend.Node.Active);

        // Anna is no longer a friend, so the add button has just appeared; marking the row as the
        // local player must hide it again.
        row.SetLeaderboardSpecificData(1234, isLocalPlayer: true);
        Assert.Equal("1234", row.points!.Text);
        Assert.False(row.addFriend.Node.Active);
    }

    private static UiRect Part(UiRect parent, string name) => new(name, parent);
}
