using Engine.Graphics;

namespace Halvex.Facebook;

/// <summary>The social network's answer to a request.</summary>
public interface IResult
{
    string? Error { get; }
    bool Cancelled { get; }
    IDictionary<string, object?>? ResultDictionary { get; }
    string? RawResult { get; }
}

/// <summary>How a login ended.</summary>
public interface ILoginResult : IResult
{
    bool IsLoggedIn { get; }
    string? AuthenticationTokenString { get; }
    string? UserId { get; }
    string? AccessTokenString { get; }
    DateTime ExpirationTime { get; }
    IEnumerable<string>? Permissions { get; }
}

/// <summary>The answer to a query.</summary>
public interface IGraphApiResult : IResult
{
    IList<object?>? ResultList { get; }
    Texture? Texture { get; }
}

/// <summary>How sharing a link ended.</summary>
public interface IShareResult : IResult
{
    string? PostId { get; }
}

/// <summary>How an invitation ended.</summary>
public interface IInviteResult : IResult
{
    string? RequestId { get; }
    IEnumerable<string>? Recipients { get; }
}
