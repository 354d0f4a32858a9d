namespace Halvex.Serialization;

/// <summary>The kind of a JSON value.</summary>
public enum JsonObjectType
{
    String,
    Object,
    Number,
    Boolean,
    Array,
    Null,
}

/// <summary>A scalar that remembers what kind of JSON value its text was.</summary>
public sealed class JsonProperty(string value, JsonObjectType objectType = JsonObjectType.String) : SmartProperty<string>(value)
{
    internal const string NullText = "null";

    public JsonObjectType ObjectType { get; } = objectType;

    public bool EnquoteValue => ObjectType == JsonObjectType.String;

    internal static JsonProperty NewNull() => new(NullText, JsonObjectType.Null);

    /// <summary>The kind that unquoted text would have; <see cref="JsonObjectType.String"/> when it needs quotes.</summary>
    internal static JsonObjectType KindOf(string text) => text switch
    {
        "true" or "false" => JsonObjectType.Boolean,
        NullText => JsonObjectType.Null,
        _ => JsonUtility.IsValidJsonNumber(text) ? JsonObjectType.Number : JsonObjectType.String,
    };
}
