/*
 * Checks a call to send an invitation and passes it to PushService. Run goes from the function's
 * name to the room, the sender's place in it and the text, and throws at the first that fails, so
 * nothing is sent unless all hold.
 */
using System.Text.Json;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Accounts;
using Pyrrix.Server.Hosting;
using Pyrrix.Server.Relay;

namespace Pyrrix.Server.Push;

/// <summary>The one server-side function: an invitation, in the caller's own name, to the room in which the caller sits.</summary>
internal sealed class Invitations(Profiles profiles, RoomDirectory rooms, InvitationTexts texts, PushService push)
{
    public void Run(string callerId, FunctionCall call)
    {
        Require.That(call.Name == FunctionCall.SendInvitationPush, ErrorCode.UnknownFunction, "There is no such function.");
        var (recipient, title, message, customData) = call.Arguments;
        var roomName = RoomNameIn(customData);
        // A room that is not found gives null, which is refused just like a room without the
        // caller.
        Require.That(rooms.Find(roomName)?.Seats(callerId) == true, ErrorCode.NotAllowed, "The sender is not in that room.");
        Require.That(texts.Matches(title, message, profiles.NameOf(callerId), roomName),
            ErrorCode.NotAllowed, "The text is not the game's invitation.");

        var data = new Dictionary<string, string> { [PushNotice.RoomNameKey] = roomName, [PushNotice.TextKey] = message };
        // The room is looked up again whenever a held notice is considered, so an invitation to a
        // room that has closed or gone is dropped.
        push.Send(profiles.Get(recipient).Id, new PushNotice(callerId, title, message, data), () => rooms.Find(roomName)?.IsOpen == true);
    }

    private static string RoomNameIn(string customData)
    {
        try
        {
            var data = JsonSerializer.Deserialize<Dictionary<string, string?>>(customData);
            // One entry with a non-null value passes; a second key, a null value or a JSON null
            // falls through to the refusal.
            if (data is { Count: 1 } && data.GetValueOrDefault(PushNotice.RoomNameKey) is { } roomName)
            {
                return roomName;
            }
        }
        catch (JsonException)
        {
            // Answered below, like any other wrong data.
        }

        throw new ServiceException(ErrorCode.InvalidArgument, $"The data holds \"{PushNotice.RoomNameKey}\" and nothing else.");
    }
}
