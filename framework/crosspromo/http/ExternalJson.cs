using System.Diagnostics.CodeAnalysis;
using JsonDocument = System.Text.Json.JsonDocument;
using JsonException = System.Text.Json.JsonException;
using JsonValueKind = System.Text.Json.JsonValueKind;

namespace Halvex.CrossPromo;

/// <summary>Reads what a server or a page sent. Unlike <see cref="Json"/> it accepts nothing cut short, and heeds no type tag.</summary>
internal static class ExternalJson
{
    /// <returns>Null for the literal null.</returns>
    /// <exception cref="InvalidJsonFormatException">The text is not a whole JSON object.</exception>
    public static T? Read<T>(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return document.RootElement.ValueKind switch
            {
                JsonValueKind.Null => default,
                JsonValueKind.Object => Json.DeserializeFromPropertyTree<T>(WithoutTypeTags(Json.GetPropertyTreeFromJson(text))),
                var kind => throw new InvalidJsonFormatException($"An object was expected, not {kind}."),
            };
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new InvalidJsonFormatException(error.Message);
        }
    }

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = Read<T>(text);
        }
        catch (InvalidJsonFormatException)
        {
            value = null;
        }

        return value is not null;
    }

    private static PropertyTree WithoutTypeTags(PropertyTree tree)
    {
        tree.RemoveProperty(Json.InstanceTypeKey);
        foreach (var child in tree.PropertyTrees.Values)
            WithoutTypeTags(child);
        return tree;
    }
}
