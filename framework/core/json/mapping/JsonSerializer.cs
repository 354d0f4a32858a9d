using System.Collections;
using System.Globalization;
using System.Text;

namespace Halvex.Serialization;

/// <summary>Writes one object as compact JSON. What cannot be written is logged and becomes null.</summary>
public sealed class JsonSerializer
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly StringBuilder _text = new();
    private readonly HashSet<object> _ancestors = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _path = [];
    private readonly Type[] _skippedAttributes;
    private readonly IGenericDataProvider? _dataProvider;

    private JsonSerializer(Type[] skippedAttributes, IGenericDataProvider? dataProvider) =>
        (_skippedAttributes, _dataProvider) = (skippedAttributes, dataProvider);

    /// <summary>Fields that carry one of <paramref name="skippedAttributes"/> are left out.</summary>
    public static string Serialize(object? value, params Type[] skippedAttributes)
    {
        var serializer = new JsonSerializer(skippedAttributes, value as IGenericDataProvider);
        serializer.Write(value, null);
        return serializer._text.ToString();
    }

    private void Write(object? value, JsonField? field)
    {
        var asText = field is { IsText: true };
        switch (value)
        {
            case null:
                _text.Append(JsonProperty.NullText);
                break;
            case string text:
                _text.AppendQuoted(text);
                break;
            case Enum member when asText || member.GetType().IsDefined(typeof(SerializeToJsonAsStringAttribute), inherit: false):
                _text.AppendQuoted(member.ToString());
                break;
            case DateTime or TimeSpan:
                _text.AppendQuoted(((IFormattable)value).ToString(value is DateTime ? "s" : "c", Invariant));
                break;
            case PropertyTree tree:
                _text.AppendTree(tree);
                break;
            case ICustomJsonSerialization custom:
                _text.AppendTree(custom.Serialize());
                break;
            case var _ when WordFor(value) is { } word:
                WriteWord(word, asText);
                break;
            default:
                WriteComposite(value, field);
                break;
        }
    }

    private static string? WordFor(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        char character => ((int)character).ToString(Invariant),
        float number => number.ToString("G7", Invariant),
        double number => number.ToString("G15", Invariant),
        Enum member => member.ToString("D"),
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => Convert.ToString(value, Invariant),
        _ => null,
    };

    private void WriteWord(string word, bool asText)
    {
        // "NaN" and "Infinity" are valid JSON only in quotes.
        if (asText || JsonProperty.KindOf(word) == JsonObjectType.String)
            _text.AppendQuoted(word);
        else
            _text.Append(word);
    }

    private void WriteComposite(object value, JsonField? field)
    {
        var type = value.GetType();
        if (value is Delegate || type.IsPrimitive || _ancestors.Count >= JsonParser.MaxDepth || !_ancestors.Add(value))
        {
            Refuse($"Unable to parse object {type.Name} of type {type} with key {field?.Key}");
            return;
        }

        if (value is IDictionary dictionary)
            WriteDictionary(dictionary, field);
        else if (value is Array { Rank: > 1 } grid)
            WriteGrid(grid, [], field);
        else if (value is IEnumerable elements && !type.IsDefined(typeof(SerializeToJsonDirectlyAttribute), inherit: true))
            WriteElements(elements, field);
        else
            WriteObject(value, field);
        _ancestors.Remove(value);
    }

    private void WriteDictionary(IDictionary dictionary, JsonField? field)
    {
        var arguments = dictionary.GetType().GenericTypeArguments;
        if (DictionaryProblem(arguments) is { } problem)
        {
            Refuse(problem);
            return;
        }

        _text.Append('{');
        foreach (DictionaryEntry entry in dictionary)
        {
            var key = Convert.ToString(entry.Key, Invariant)!;
            _text.AppendSeparator().AppendKey(key);
            WriteAt(key, entry.Value, field);
        }

        _text.Append('}');
    }

    private static string? DictionaryProblem(Type[] arguments) => arguments switch
    {
        [] => "Can't serialize non-generic dictionary",
        [var key, _] => key == typeof(string) || key.IsPrimitive ? null : $"Type {key} can't be used as a key in serialized dictionary!",
        _ => "Can't serialize dictionary of different number of args than 2!",
    };

    private void WriteElements(IEnumerable elements, JsonField? field)
    {
        _text.Append('[');
        foreach (var (position, element) in elements.Cast<object?>().Index())
        {
            _text.AppendSeparator();
            WriteAt(position.ToString(Invariant), element, field);
        }

        _text.Append(']');
    }

    private void WriteGrid(Array grid, int[] indices, JsonField? field)
    {
        if (indices.Length == grid.Rank)
        {
            WriteAt(string.Join(PropertyTree.ConfigTreeSeparatorChar, indices), grid.GetValue(indices), field);
            return;
        }

        _text.Append('[');
        for (var i = 0; i < grid.GetLength(indices.Length); i++)
        {
            _text.AppendSeparator();
            WriteGrid(grid, [.. indices, i], field);
        }

        _text.Append(']');
    }

    private void WriteObject(object value, JsonField? holder)
    {
        var type = value.GetType();
        _text.Append('{');
        if (holder is { RecordsType: true } || type.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute), inherit: true))
            _text.AppendKey(Json.InstanceTypeKey).AppendQuoted(ReflectionUtility.GetTypeName(type));

        foreach (var field in JsonField.Serializable(type).Where(field => !field.HasAny(_skippedAttributes)))
        {
            _text.AppendSeparator().AppendKey(field.Key);
            if (!field.IsGeneric || !TryWriteStored(field))
                WriteAt(field.Info.Name, field.Info.GetValue(value), field);
        }

        _text.Append('}');
    }

    private bool TryWriteStored(JsonField field)
    {
        var path = string.Join(PropertyTree.ConfigTreeSeparatorChar, [.. _path, field.Info.Name]);
        if (_dataProvider?.GetGenericData(path) is not { } stored)
            return false;

        var scalar = stored.GetProperty(Json.InstanceValueKey);
        _text.AppendEntry(new TreeEntry(field.Key, scalar, scalar is null ? stored : null));
        return true;
    }

    private void WriteAt(string segment, object? value, JsonField? field)
    {
        _path.Add(segment);
        Write(value, field);
        _path.RemoveAt(_path.Count - 1);
    }

    private void Refuse(string problem)
    {
        Log.Error(problem);
        _text.Append(JsonProperty.NullText);
    }
}
