using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Halvex.Serialization;

/// <summary>Questions about JSON text and about which fields of a type it holds.</summary>
public static partial class JsonUtility
{
    [GeneratedRegex(@"\A-?(?:0|[1-9][0-9]*)(?:\.[0-9]+)?(?:[eE][+-]?[0-9]+)?\z")]
    private static partial Regex Number { get; }

    public static bool IsValidJsonNumber(string text) => Number.IsMatch(text);

    /// <summary>The fields that take part in JSON: the type's own first, then those of each base type.</summary>
    public static IReadOnlyList<FieldInfo> GetSerializableFields(Type type, params Type[] ignoredAttributes) =>
        [.. JsonField.Serializable(type).Where(field => !field.HasAny(ignoredAttributes)).Select(field => field.Info)];

    /// <summary>Indents compact JSON with tabs, one member to a line.</summary>
    public static string PrettyPrintJson(string json)
    {
        var text = new StringBuilder();
        var (depth, isInString, isEscaped) = (0, false, false);
        foreach (var character in json)
        {
            isInString ^= character == '"' && !isEscaped;
            isEscaped = character == '\\' && !isEscaped;

            if (!isInString && character is '}' or ']')
                BreakLine(--depth);
            text.Append(character);
            if (isInString)
                continue;

            if (character is '{' or '[')
                BreakLine(++depth);
            else if (character == ',')
                BreakLine(depth);
            else if (character == ':')
                text.Append(' ');
        }

        return text.ToString();

        void BreakLine(int tabs) => text.Append('\n').Append('\t', Math.Max(0, tabs));
    }
}
