namespace Pyrrix.Protocol.Services;

public enum ErrorCode
{
    NotSignedIn,
    InvalidCredential,
    InvalidArgument,
    AccountNotFound,
    NameInvalid,
    NameTaken,
    AlreadyFriends,
    NotFriends,
    UnknownStatistic,
    UnknownFunction,
    RecipientNotRegistered,
    NotAllowed,
    RateLimited,
    Unreachable,
    UnknownAchievement,
    WrongKind,
    NotFound,
    TooLarge,
    WrongContentType,
}

/// <summary>Why a request failed.</summary>
public sealed record ServiceError(ErrorCode Code, string Message)
{
    /// <summary>The HTTP status. 404 means "nothing is stored there" and nothing else: callers answer it with an upload.</summary>
    public int Status => Code switch
    {
        ErrorCode.NotSignedIn => 401,
        ErrorCode.InvalidCredential or ErrorCode.NotAllowed => 403,
        ErrorCode.NotFound => 404,
        ErrorCode.TooLarge => 413,
        ErrorCode.WrongContentType => 415,
        ErrorCode.RateLimited => 429,
        ErrorCode.Unreachable => 503,
        _ => 400,
    };

    public string Report => $"{Code} ({Status}): {Message}";

    public override string ToString() => Report;
}

/// <summary>Carries a <see cref="ServiceError"/> to the place that answers the request.</summary>
public sealed class ServiceException(ErrorCode code, string message) : Exception(message)
{
    public ServiceError Error { get; } = new(code, message);
}
