using System.Text;

namespace Halvex.Serialization;

/// <summary>Converts between JSON text, property trees and objects.</summary>
public static class Json
{
    /// <summary>The member that names the concrete type of a polymorphic value.</summary>
    public const string InstanceTypeKey = "core_InstanceType";

    /// <summary>The member that holds a scalar kept in a polymorphic slot of a generic-data store.</summary>
    public const string InstanceValueKey = "core_InstanceValue";

    /// <exception cref="InvalidJsonFormatException">The text has a structural error.</exception>
    public static PropertyTree GetPropertyTreeFromJson(string? input)
    {
        var end = 0;
        return JsonParser.ParseJsonToPropertyTree(input, 0, ref end);
    }

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint = false) =>
        Finish(new StringBuilder().AppendTree(tree).ToString(), prettyPrint);

    public static string Escape(string? text) => new StringBuilder().AppendEscaped(text).ToString();

    public static string Enquote(string? text) => $"\"{text}\"";

    public static string SerializeToString(object? value, bool prettyPrint = false) => Finish(JsonSerializer.Serialize(value), prettyPrint);

    public static PropertyTree SerializeToPropertyTree(object? value) => GetPropertyTreeFromJson(SerializeToString(value));

    /// <exception cref="InvalidJsonFormatException">The text has a structural error.</exception>
    public static object? DeserializeFromString(Type type, string? input, StringNullTreatment nulls = StringNullTreatment.Default) =>
        new JsonDeserializer(nulls).DeserializeFromPropertyTree(type, GetPropertyTreeFromJson(input));

    /// <inheritdoc cref="DeserializeFromString(Type, string, StringNullTreatment)"/>
    public static T? DeserializeFromString<T>(string? input, StringNullTreatment nulls = StringNullTreatment.Default) =>
        DeserializeFromString(typeof(T), input, nulls) is T value ? value : default;

    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? tree) =>
        new JsonDeserializer(StringNullTreatment.Default).DeserializeFromPropertyTree(type, tree);

    public static T? DeserializeFromPropertyTree<T>(PropertyTree? tree) =>
        DeserializeFromPropertyTree(typeof(T), tree) is T value ? value : default;

    private static string Finish(string json, bool prettyPrint) => prettyPrint ? JsonUtility.PrettyPrintJson(json) : json;
}
