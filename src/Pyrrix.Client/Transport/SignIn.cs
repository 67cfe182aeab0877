using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Transport;

/// <summary>One service's login. When the server no longer knows the ticket, it logs in again and repeats the request.</summary>
internal sealed class SignIn(ServerLink server, string deviceId)
{
    private volatile Pass? pass;

    /// <summary>Raised on a background thread after each login that was asked for.</summary>
    public event Action? LoggedIn;

    /// <summary>
    /// Raised on a background thread by each request that finds the account gone: the server answers this computer's
    /// credential with another account, so it has lost its accounts.
    /// </summary>
    public event Action? AccountLost;

    public string DeviceId => deviceId;

    public async Task<AccountInfo> LoginAsync(LoginKind kind, string secret)
    {
        var answer = await RequestTicketAsync(kind, secret);

        // An auth code works once; the device's credential reaches the same account.
        pass = kind == LoginKind.AuthCode ? new Pass(answer, LoginKind.DeviceId, deviceId) : new Pass(answer, kind, secret);
        LoggedIn?.Invoke();
        return answer.Account;
    }

    /// <summary>A ticket that the server has just accepted, for a standing connection.</summary>
    public async Task<string> CheckedTicketAsync()
    {
        await GetAsync(Routes.Account);
        return pass!.Login.Ticket;
    }

    public Task<byte[]> GetAsync(string route) => SendAsync(() => ServerLink.Get(route));

    public Task<byte[]> PostAsync(string route, object? body = null) => SendAsync(() => ServerLink.Post(route, body));

    public async Task<byte[]> SendAsync(Func<HttpRequestMessage> request, long maxBytes = CloudFiles.MaxBytes)
    {
        var used = pass ?? throw new ServiceException(ErrorCode.NotSignedIn, "Nobody is signed in.");
        try
        {
            return await server.SendAsync(request(), used.Login.Ticket, maxBytes);
        }
        catch (ServiceException refusal) when (refusal.Error.Code == ErrorCode.NotSignedIn)
        {
            var renewed = await RequestTicketAsync(used.RenewalKind, used.RenewalSecret);
            if (renewed.Account.Id != used.Login.Account.Id)
            {
                // The request was meant for the lost account; only a new login may take the player over to the other one.
                AccountLost?.Invoke();
                throw new ServiceException(ErrorCode.NotSignedIn, "The server no longer knows this account.");
            }

            Interlocked.CompareExchange(ref pass, new Pass(renewed, used.RenewalKind, used.RenewalSecret), used);
            return await server.SendAsync(request(), renewed.Ticket, maxBytes);
        }
    }

    private Task<LoginAnswer> RequestTicketAsync(LoginKind kind, string secret) =>
        server.SendAsync(ServerLink.Post(Routes.Login, new LoginRequest(server.Options.TitleId, kind, secret))).As<LoginAnswer>();

    private sealed record Pass(LoginAnswer Login, LoginKind RenewalKind, string RenewalSecret);
}
