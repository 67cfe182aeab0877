using MessagePack;

namespace Pyrrix.Protocol.Relay;

/// <summary>What a client asks of the relay. The numbers are part of the protocol.</summary>
[Union(0, typeof(JoinLobby))]
[Union(1, typeof(LeaveLobby))]
[Union(2, typeof(CreateRoom))]
[Union(3, typeof(JoinRoom))]
[Union(4, typeof(LeaveRoom))]
[Union(5, typeof(SetRoomFlags))]
[Union(6, typeof(SetRoomProperties))]
[Union(7, typeof(SetPlayerProperties))]
[Union(8, typeof(StartSession))]
[Union(9, typeof(SendInput))]
[Union(10, typeof(ReportChecksum))]
public interface IRelayRequest;

/// <summary>Arguments are encoded by their own type, so a request needs this wrapper to keep its number.</summary>
public sealed record RequestEnvelope(IRelayRequest Request);

public sealed record JoinLobby : IRelayRequest;

public sealed record LeaveLobby : IRelayRequest;

public sealed record CreateRoom(
    bool Visible,
    bool Open,
    int MaxPlayers,
    Dictionary<string, WireValue> Properties,
    string[] LobbyKeys,
    string[] Plugins,
    int TimeToLiveMs,
    Dictionary<string, WireValue> PlayerProperties) : IRelayRequest;

public sealed record JoinRoom(string Name, Dictionary<string, WireValue> PlayerProperties) : IRelayRequest;

public sealed record LeaveRoom : IRelayRequest;

/// <summary>An absent flag stays as it is.</summary>
public sealed record SetRoomFlags(bool? Open, bool? Visible) : IRelayRequest;

public sealed record SetRoomProperties(Dictionary<string, WireValue> Changes) : IRelayRequest;

public sealed record SetPlayerProperties(Dictionary<string, WireValue> Changes) : IRelayRequest;

public sealed record StartSession(byte[] Configuration) : IRelayRequest;

/// <summary>Names no seat: the relay stamps it with the sender's.</summary>
public sealed record SendInput(bool IsPlayerData, byte[] Payload) : IRelayRequest;

public sealed record ReportChecksum(int Tick, ulong Checksum) : IRelayRequest;
