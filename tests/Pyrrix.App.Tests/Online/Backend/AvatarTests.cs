/*
 * Checks that a chosen avatar shows at once, reaches the account when it can, and survives
 * failures on the way. PrefsManager's failedToSendAvatarId marks a choice that the server doesn't
 * have yet; the tests hold back or stop the server to raise it and then wait for a sign-in to
 * clear it. A second app with the same secret shows what the server itself holds. The last two
 * tests cover how an avatar's address is read and written.
 */
using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class AvatarTests
{
    [Fact]
    public void AChoiceBeforeSignInShowsAtOnceAndIsSentAfterIt()
    {
        using var server = new LoopbackServer();
        var answers = new TaskCompletionSource();
        using var app = new AccountApp(server, serverReady: answers.Task);

        AvatarInfoGetterScript.SetCurrPlayerData(new PlayerData { avatarSetId = 2, avatarId = 5 });
        // With no sign-in yet the choice is announced by the error event, yet that event carries
        // the new avatar, so listeners can show it.
        var shown = Assert.IsType<PlayerData>(app.Sent(AppEvent.BackendEventPlayerAvatarChangedError).Single());
        Assert.Equal((2, 5), (shown.avatarSetId, shown.avatarId));
        Assert.True(PrefsManager.Instance.failedToSendAvatarId);

        answers.SetResult();
        app.SignIn();
        Assert.Equal((2, 5), (AvatarInfoGetterScript.GetCurrPlayerData().avatarSetId, AvatarInfoGetterScript.GetCurrPlayerData().avatarId));
        app.WaitForNetwork(() => app.LogLines.Any(line => line.Contains("Avatar set: ", StringComparison.Ordinal)));
        Assert.False(PrefsManager.Instance.failedToSendAvatarId);

        // This app has its own data folder and only the secret in common, so the avatar it reports
        // comes from the account and not from local preferences.
        using var elsewhere = app.SameAccountElsewhere(server);
        elsewhere.SignIn();
        Assert.Equal((2, 5), (elsewhere.Backend.PlayerAvatarSetId, elsewhere.Backend.PLayerAvatarId));
    }

    [Fact]
    public void AnUploadThatFailsStaysPendingAcrossARestart()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();
        server.Stop();

        // The arguments are named because the avatar comes before the set here, while the tuples
        // in the checks put the set first.
        AvatarInfoGetterScript.SetCurrAvatarValues(avatarId: 3, avatarSetId: 1);
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerAvatarChangedError).Any());
        Assert.True(PrefsManager.Instance.failedToSendAvatarId);

        server.Start();
        app.Reopen(killed: true);
        app.SignIn();
        Assert.Equal((1, 3), (AvatarInfoGetterScript.GetCurrAvatarSetId(), AvatarInfoGetterScript.GetCurrAvatarId()));
        // Reopening cleared the record, so both counted events belong to the new launch.
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerAvatarChanged).Count() >= 2);
        Assert.False(PrefsManager.Instance.failedToSendAvatarId);
    }

    /// <summary>
    /// The account still has the avatar chosen before, which the login reads back: it once showed instead of the new
    /// choice, which then waited for some screen to ask for the player before it was sent.
    /// </summary>
    [Fact]
    public void AChoiceLeftPendingIsTheAvatarAfterTheNextSignInWhichSendsIt()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();
        AvatarInfoGetterScript.SetCurrAvatarValues(avatarId: 1, avatarSetId: 1);
        // The account must hold (1, 1) before the server stops, or the next login would have no
        // older avatar to read back in place of (2, 5).
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerAvatarChanged).Count() >= 2);
        server.Stop();
        AvatarInfoGetterScript.SetCurrAvatarValues(avatarId: 5, avatarSetId: 2);
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerAvatarChangedError).Any());

        server.Start();
        app.Reopen(killed: true);
        app.SignIn();

        // Nothing here asks for the current player after the sign-in, so the sign-in itself must
        // prefer the pending choice and send it.
        Assert.Equal((2, 5), (app.Backend.PlayerAvatarSetId, app.Backend.PLayerAvatarId));
        app.WaitForNetwork(() => !PrefsManager.Instance.failedToSendAvatarId);
        using var elsewhere = app.SameAccountElsewhere(server);
        elsewhere.SignIn();
        Assert.Equal((2, 5), (elsewhere.Backend.PlayerAvatarSetId, elsewhere.Backend.PLayerAvatarId));
    }

    /// <summary>
    /// The expected 9 and 9 are the player's values from before the call and mean that nothing was
    /// changed. The order of the parameters doesn't matter and extra ones are ignored. An address
    /// that gives only one usable number changes neither value: "?setId=2" leaves 9 and 9, not 2
    /// and 9.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/pyrrix/avatars/?setId=0&id=0", 0, 0)]
    [InlineData("https://example.org/pyrrix/avatars/?id=5&setId=2&size=big", 2, 5)]
    [InlineData("https://example.org/pyrrix/avatars/?setId=2", 9, 9)]
    [InlineData("https://example.org/pyrrix/avatars/?setId=two&id=5", 9, 9)]
    [InlineData("/pyrrix/avatars/?setId=1&id=1", 9, 9)]
    [InlineData(null, 9, 9)]
    public void AnAvatarAddressGivesItsSetAndAvatarOrNothing(string? url, int set, int avatar)
    {
        var player = new PlayerData { avatarSetId = 9, avatarId = 9 };

        player.ParseAvatarUrl(url);

        Assert.Equal((set, avatar), (player.avatarSetId, player.avatarId));
    }

    [Fact]
    public void TheAddressOfAnAvatarReadsBackToIt()
    {
        using var app = new GameApp();
        var player = new PlayerData { avatarSetId = 2, avatarId = 5 };

        Assert.EndsWith("/pyrrix/avatars/?setId=2&id=5", player.AvatarURL, StringComparison.Ordinal);
        var back = new PlayerData();
        back.ParseAvatarUrl(player.AvatarURL);
        Assert.Equal((2, 5), (back.avatarSetId, back.avatarId));
        // Without a display name the backend id serves as the name, and without either the name is
        // empty, not null.
        Assert.Equal("", new PlayerData().Name);
        Assert.Equal("id-1", new PlayerData { backendId = "id-1" }.Name);
        Assert.Equal("engineEditorPlayerId", new PlayerData().EngineEditorPlayerId);
        Assert.Equal("engineEditorOtherPlayerId", new PlayerData { engineEditorOtherPlayer = true }.EngineEditorPlayerId);
    }
}
