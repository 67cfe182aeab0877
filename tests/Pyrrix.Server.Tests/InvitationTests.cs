/*
 * Drives invitation pushes from one player to another through a running server. Listening prepares
 * a receiver: it hooks the push client to the shared received list, obtains a token, logs in and
 * registers that token. Send then has a player call the server's invitation function, and the
 * tests poll received, because a push arrives some time after the call has succeeded. The tests
 * cover the text and data of a push, the refusal of false invitations, delivery at a later login
 * and what an unfocused window does.
 */
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Tests;

public sealed class InvitationTests : TestBed
{
    /// <summary>
    /// Pushes land here in arrival order for players made by Listening. xUnit builds a new instance
    /// for each test, so the list starts empty.
    /// </summary>
    private readonly List<PushMessage> received = [];

    [Fact]
    public async Task An_invitation_in_any_language_reaches_a_player_who_is_no_friend()
    {
        await StartServer();
        var (ann, bob) = (await Online("ann"), await Listening("bob", confirmation: "Invitations are switched on"));
        // The confirmation given with the token comes back as a push without data. Waiting for it
        // here keeps received[^1] valid in the loop below.
        await Until(() => received.Count == 1);
        Assert.Equal(("Invitations are switched on", 0), (received[0].Body, received[0].Data.Count));
        // The braces look like a format placeholder, so the name must pass through the templates
        // as plain text.
        await ann.Rename("Ann {1}");
        await ann.CreateRoom();

        foreach (var language in "nl en fr de it ja ko pl pt ru es tr".Split(' '))
        {
            var invitation = InvitationText.For(bob, "Ann {1}", ann.Room.Name, language, gameTypeKey: "game_type_custom");
            await Send(ann, invitation);
            // One invitation is awaited before the next is sent, so the last entry belongs to the
            // current language.
            await Until(() => received[^1].Body == invitation.Message);
            Assert.Equal((ann.Id, invitation.Title, false), (received[^1].Sender, received[^1].Title, received[^1].Opened));
            Assert.Equal(new Dictionary<string, string> { ["roomName"] = ann.Room.Name, ["default"] = invitation.Message }, received[^1].Data);
        }

        Assert.Null(bob.Client.Push.TakeLaunchText());
    }

    [Fact]
    public async Task Nothing_but_a_true_invitation_is_pushed()
    {
        await StartServer();
        var (ann, eve, bob) = (await Online("ann"), await Online("eve"), await Listening("bob"));
        var (annsRoom, evesRoom) = (await ann.CreateRoom(), await eve.CreateRoom());
        // A valid invitation, from which most of the cases below differ in one field.
        var sound = InvitationText.For(bob, eve.Id, evesRoom);

        // Eve is the sender throughout. False claims, such as another inviter, a room she is not
        // in or altered wording, give NotAllowed, while custom data that is malformed or disagrees
        // with the message gives InvalidArgument.
        foreach (var (arguments, code) in new[]
        {
            (InvitationText.For(bob, ann.Id, evesRoom), ErrorCode.NotAllowed),
            (InvitationText.For(bob, eve.Id, annsRoom), ErrorCode.NotAllowed),
            (InvitationText.For(bob, eve.Id, evesRoom, gameTypeKey: "invitation_title"), ErrorCode.NotAllowed),
            (sound with { Message = InvitationText.For(bob, eve.Id, annsRoom).Message }, ErrorCode.NotAllowed),
            (sound with { Title = "You have won!" }, ErrorCode.NotAllowed),
            (sound with { CustomData = $$"""{"roomName":"{{evesRoom}}","default":"x"}""" }, ErrorCode.InvalidArgument),
            (sound with { CustomData = "[" }, ErrorCode.InvalidArgument),
            (sound with { Recipient = "nobody" }, ErrorCode.AccountNotFound),
            (sound with { Recipient = ann.Id }, ErrorCode.RecipientNotRegistered),
        })
        {
            await Send(eve, arguments).FailsWith(code);
        }

        await eve.Do((ok, no) => eve.Backend.RunFunction("Other", sound, ok, no)).FailsWith(ErrorCode.UnknownFunction);
        // The valid invitation goes last, so Assert.Single also shows that none of the refused
        // ones was delivered before it.
        await Send(eve, sound);
        await Until(() => received.Count > 0);
        Assert.Equal(sound.Message, Assert.Single(received).Body);
    }

    [Fact]
    public async Task A_closed_game_gets_the_invitations_whose_rooms_are_still_open_at_its_next_login()
    {
        await StartServer();
        var (ann, cy, bob) = (await Online("ann"), await Online("cy"), await SignedIn("bob"));
        var elsewhere = Install("bob");
        elsewhere.Client.Push.Start();
        await Until(() => elsewhere.Client.Push.Token is not null);
        // Bob's own game never starts its push client. The token registered for him comes from a
        // second installation, which does not write to received.
        await bob.Do((ok, no) => bob.Backend.RegisterPushToken(PushTokenKind.Ios, elsewhere.Client.Push.Token!, null, ok, no));
        await Send(cy, InvitationText.For(bob, cy.Id, await cy.CreateRoom()));
        await Send(ann, InvitationText.For(bob, ann.Id, await ann.CreateRoom()));
        // Cy invited first but her game has now started, so her room is no longer open. If her
        // invitation were still kept, it would be received[0].
        await Start([cy]);

        await Listening("bob");
        await Until(() => received.Count > 0);
        Assert.Equal(ann.Id, received[0].Sender);
    }

    [Fact]
    public async Task After_a_restart_an_unfocused_window_asks_for_attention_and_keeps_the_text_once()
    {
        await StartServer();
        var bob = await Listening("bob");
        var attention = 0;
        bob.Client.Push.Focused = false;
        bob.Client.Push.AttentionNeeded += () => attention++;

        // Bob is neither logged in nor registered again by the test after this restart, so the
        // push has to reach him through what was set up before it.
        await StartServer();
        var ann = await Online("ann");
        var invitation = InvitationText.For(bob, ann.Id, await ann.CreateRoom());
        await Send(ann, invitation);
        await Until(() => received.Count > 0);

        Assert.Equal((true, 1), (received[0].Opened, attention));
        Assert.Equal(invitation.Message, bob.Client.Push.TakeLaunchText());
        // Taking the launch text also clears it, hence null the second time.
        Assert.Null(bob.Client.Push.TakeLaunchText());
    }

    private static Task Send(Player from, InvitationArguments arguments) =>
        from.Do((ok, no) => from.Backend.RunFunction(FunctionCall.SendInvitationPush, arguments, ok, no));

    /// <summary>
    /// The handlers are attached before Start and Login, since a push held for the account can
    /// arrive as soon as it logs in. With a null confirmation no extra push is sent, so the first
    /// entry in received is an invitation.
    /// </summary>
    private async Task<Player> Listening(string name, string? confirmation = null)
    {
        var player = Install(name);
        player.Client.Push.MessageReceived += received.Add;
        var token = await player.Ask<string>((done, _) =>
        {
            player.Client.Push.TokenReceived += done;
            player.Client.Push.Start();
        });
        await player.Login();
        await player.Do((ok, no) => player.Backend.RegisterPushToken(PushTokenKind.Android, token, confirmation, ok, no));
        return player;
    }
}
