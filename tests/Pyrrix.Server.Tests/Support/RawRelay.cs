/*
 * Speaks the hub protocol by hand over a bare web socket, so a test can send whatever bytes and
 * requests it likes. Open fetches a ticket over HTTP, connects with it and completes the
 * handshake; after that, requests go out as MessagePack messages. Answers are not decoded but
 * recognised by member names in their raw bytes. ReadUntil discards each message it passes over,
 * so a step should read its own answer before the next one is sent.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.SignalR.Protocol;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Tests.Support;

/// <summary>The relay's wire without the client's good manners.</summary>
public sealed class RawRelay : IDisposable
{
    private static readonly MessagePackHubProtocol Protocol = new();

    private readonly ClientWebSocket socket = new();
    private HttpMessageInvoker? invoker;
    private int streams;

    public static async Task<string> Ticket(Uri server, string deviceId)
    {
        using var http = new HttpClient { BaseAddress = server };
        var request = new LoginRequest(ServerIdentity.DefaultTitleId, LoginKind.DeviceId, deviceId);
        using var response = await http.PostAsJsonAsync(Routes.Login, request, WireJson.Options);
        return (await response.Content.ReadFromJsonAsync<LoginAnswer>())!.Ticket;
    }

    /// <param name="elsewhere">Calls from <see cref="OtherAddress"/>.</param>
    public static async Task<RawRelay> Open(Uri server, string deviceId, bool elsewhere = false)
    {
        var raw = new RawRelay();
        raw.socket.Options.SetRequestHeader("Authorization", $"Bearer {await Ticket(server, deviceId)}");
        var relay = new Uri($"ws://{server.Authority}/{Routes.RelayHub}");
        raw.invoker = new HttpMessageInvoker(elsewhere ? OtherAddress.Handler() : new SocketsHttpHandler { UseProxy = false });
        await raw.socket.ConnectAsync(relay, raw.invoker, default);
        // The handshake is JSON closed by the record separator 1E, even though the messages after
        // it are binary. The hub takes no invocation before it.
        await raw.SendBytes(Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e"));
        // The first message is taken as the handshake's answer without a look at its content.
        await raw.ReadUntil(_ => true);
        return raw;
    }

    public Task SendBytes(ReadOnlyMemory<byte> bytes) => socket.SendAsync(bytes, WebSocketMessageType.Binary, true, default).AsTask();

    /// <summary>
    /// A null request is allowed through on purpose of the signature and travels inside the
    /// envelope.
    /// </summary>
    public Task Send(IRelayRequest? request) =>
        SendBytes(Protocol.GetMessageBytes(new InvocationMessage(HubMethods.Send, [new RequestEnvelope(request!)])));

    public async Task Listen(string userId, params IRelayRequest?[] then)
    {
        await StartListening(userId);
        // One message must have come back from the stream before the further requests go out.
        await ReadUntil(_ => true);
        foreach (var request in then)
        {
            await Send(request);
        }
    }

    /// <summary>
    /// Each stream needs an invocation id of its own on the connection; the counter gives 1, 2 and
    /// so on.
    /// </summary>
    public Task StartListening(string userId) =>
        SendBytes(Protocol.GetMessageBytes(new StreamInvocationMessage($"{++streams}", HubMethods.Listen, [userId, "1.0"])));

    /// <summary>True when the room was made, false when the request was refused.</summary>
    public async Task<bool> Creates(CreateRoom request)
    {
        await Send(request);
        var entered = false;
        // The assignment inside the condition remembers which marker ended the wait. A closed
        // connection fails the assertion and is not mistaken for a refusal.
        Assert.True(await ReadUntil(message =>
            (entered = message.Contains("LocalActor", StringComparison.Ordinal)) || message.Contains("Code", StringComparison.Ordinal)));
        return entered;
    }

    // Only a refusal has a member called "Code".
    public async Task AllAreRefused(params IRelayRequest[] requests)
    {
        // Each refusal is read before the next request goes out, so a closed connection is blamed
        // on the request that met it.
        foreach (var request in requests)
        {
            await Send(request);
            Assert.True(await ReadUntil(message => message.Contains("Code", StringComparison.Ordinal)), $"Closed after {request}");
        }
    }

    /// <summary>False when the server closes the connection first.</summary>
    public async Task<bool> ReadUntil(Func<string, bool> found)
    {
        // The limit covers the whole search. Running out of time throws, so false is left to mean
        // a closed connection.
        using var limit = new CancellationTokenSource(Wait.Limit);
        var buffer = new byte[1 << 16];
        try
        {
            while (await socket.ReceiveAsync(buffer, limit.Token) is { MessageType: not WebSocketMessageType.Close } message)
            {
                // Latin-1 turns each byte into one character, so binary data cannot break the
                // decoding and ASCII names stay searchable.
                if (found(Encoding.Latin1.GetString(buffer, 0, message.Count)))
                {
                    return true;
                }
            }
        }
        catch (WebSocketException)
        {
            // Closed without a farewell.
        }

        return false;
    }

    public void Dispose()
    {
        socket.Dispose();
        invoker?.Dispose();
    }
}
