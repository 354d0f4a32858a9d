/*
 * Serializes an object to JSON once and derives the UTF-8 bytes at construction, so the text and
 * the binary body come from the same string.
 */
using System.Text;

namespace Halvex.Web;

/// <summary>An object as the body of a web request.</summary>
public sealed class JsonPayload(string payload)
{
    public const string ContentType = "application/json";
    public const string DefaultMethod = "POST";
    public const bool AttachToUri = false;

    public string Payload { get; } = payload;
    public byte[] BinaryData { get; } = Encoding.UTF8.GetBytes(payload);

    public static JsonPayload CreatePostFromObject(object? value) => new(Json.SerializeToString(value));
}
