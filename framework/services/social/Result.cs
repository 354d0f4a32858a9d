/*
 * Presents one platform reply as the typed results that the social network's callers receive. The
 * base class holds the reply and answers the members that every kind of request shares, while each
 * sealed subclass adds those of its own kind. Apart from the login flag, which is handed in
 * separately, the properties read the reply at each access and keep nothing of their own.
 */
using Engine.Graphics;
using Platform.Social;

namespace Halvex.Facebook;

/// <inheritdoc cref="IResult"/>
public class Result(SocialReply reply) : IResult
{
    public string? Error => Reply.Error;
    public bool Cancelled => Reply.IsCancelled;
    public IDictionary<string, object?>? ResultDictionary => Reply.Fields;
    public string? RawResult => Reply.Raw;

    protected SocialReply Reply { get; } = reply;

    public override string ToString() => $"{nameof(Result)} :: Error={Error}, Cancelled={Cancelled}\nRawResult:\n{RawResult}\n";
}

/// <inheritdoc cref="ILoginResult"/>
public sealed class LoginResult(SocialReply reply, bool isLoggedIn) : Result(reply), ILoginResult
{
    /// <summary>
    /// Decided by whoever creates the result, not worked out from the reply, so it does not follow
    /// from the presence of login data.
    /// </summary>
    public bool IsLoggedIn => isLoggedIn;
    public string? AuthenticationTokenString => Reply.Login?.AuthenticationToken;
    public string? UserId => Reply.Login?.UserId;
    public string? AccessTokenString => Reply.Login?.AccessToken;
    /// <summary>
    /// Without login data this is the default DateTime, 0001-01-01, which reads as long expired
    /// rather than as missing.
    /// </summary>
    public DateTime ExpirationTime => Reply.Login?.Expires ?? default;
    public IEnumerable<string>? Permissions => Reply.Login?.Permissions;

    /// <summary>Leaves out the tokens, and the raw result that carries them.</summary>
    public override string ToString() =>
        $"{nameof(LoginResult)} :: IsLoggedIn={IsLoggedIn}, UserId={UserId}, ExpirationTime={ExpirationTime:u}";
}

/// <inheritdoc cref="IGraphApiResult"/>
public sealed class GraphApiResult(SocialReply reply) : Result(reply), IGraphApiResult
{
    public IList<object?>? ResultList => Reply.Items;
    public Texture? Texture => Reply.Picture;

    public override string ToString() => $"{nameof(GraphApiResult)} :: HasTexture={Texture is not null}\n{base.ToString()}";
}

/// <inheritdoc cref="IShareResult"/>
public sealed class ShareResult(SocialReply reply) : Result(reply), IShareResult
{
    public string? PostId => Reply.Id;

    public override string ToString() => $"{nameof(ShareResult)} :: PostId={PostId}\n{base.ToString()}";
}

/// <inheritdoc cref="IInviteResult"/>
public sealed class InviteResult(SocialReply reply) : Result(reply), IInviteResult
{
    public string? RequestId => Reply.Id;
    public IEnumerable<string>? Recipients => Reply.Recipients;

    /// <summary>
    /// Null recipients become an empty list first, because string.Join throws on a null sequence.
    /// </summary>
    public override string ToString() =>
        $"{nameof(InviteResult)} :: RequestId={RequestId}, Recipients={string.Join(',', Recipients ?? [])}\n{base.ToString()}";
}
