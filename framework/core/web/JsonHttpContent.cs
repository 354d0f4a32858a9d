using System.Text;

namespace Halvex.Web;

/// <summary>An object as the content of an HTTP message.</summary>
public sealed class JsonHttpContent(object? value, Encoding? encoding = null)
    : StringContent(Json.SerializeToString(value), encoding ?? Encoding.UTF8, JsonPayload.ContentType);
