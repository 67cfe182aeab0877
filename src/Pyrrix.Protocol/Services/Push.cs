namespace Pyrrix.Protocol.Services;

public enum PushTokenKind
{
    Android,
    Ios,
}

public sealed record PushRegistration(PushTokenKind Kind, string Token, string? Confirmation)
{
    public override string ToString() => $"{Kind} push registration";
}

/// <summary>The arguments of the server-side function that sends an invitation. The custom data is a JSON object.</summary>
public sealed record InvitationArguments(string Recipient, string Title, string Message, string CustomData);

public sealed record FunctionCall(string Name, InvitationArguments Arguments)
{
    public const string SendInvitationPush = "SendInvitationPush";
}

public sealed record PushNotice(string Sender, string Title, string Body, Dictionary<string, string> Data)
{
    public const string RoomNameKey = "roomName";
    public const string TextKey = "default";
}
