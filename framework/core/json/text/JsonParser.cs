using System.Globalization;
using System.Text;

namespace Halvex.Serialization;

/// <summary>
/// Reads JSON text into a <see cref="PropertyTree"/> in one pass. It is lenient: text that ends early gives what was
/// complete, text after the outermost value is ignored, and a bare word is logged and kept as a string, as is the empty word of
/// a member left without a value.
/// </summary>
public sealed class JsonParser
{
    /// <summary>Text comes from the network, so nesting must end long before the stack does.</summary>
    public const int MaxDepth = 256;

    private const int ContextBefore = 10;
    private const int ContextLength = 30;
    private const int UnicodeEscapeLength = 4;

    private readonly string _json;
    private int _position;
    private StringBuilder? _unescaped;

    private JsonParser(string json, int start) => (_json, _position) = (json, start);

    private bool IsAtEnd => _position >= _json.Length;

    /// <summary>Reads from <paramref name="start"/>; <paramref name="end"/> gets the closing bracket's position, or the start.</summary>
    public static PropertyTree ParseJsonToPropertyTree(string? json, int start, ref int end)
    {
        end = start;
        if (string.IsNullOrEmpty(json))
            return new PropertyTree();

        var parser = new JsonParser(json, start);
        var tree = parser.ReadLevel(isArray: start > 0 && json[start - 1] == '[', depth: 0);
        if (!parser.IsAtEnd)
            end = parser._position;
        return tree;
    }

    /// <summary>Reads up to the bracket that closes this level, and stops on it.</summary>
    private PropertyTree ReadLevel(bool isArray, int depth)
    {
        if (depth > MaxDepth)
            throw Error($"Nesting is deeper than {MaxDepth} levels.");

        var tree = new PropertyTree();
        var member = isArray ? Member.Element(0) : default;
        var commas = 0;
        for (var isFirst = true; SkipWhiteSpace(ref member); isFirst = false, _position++)
        {
            var character = _json[_position];
            if (character is ',' or '}' or ']' && member.ExpectsValue && !isFirst)
                StoreScalar(tree, ref member, isArray);

            switch (character)
            {
                case '"':
                    ReadQuoted(ref member);
                    break;
                case ':':
                    member.ExpectsValue = member.HasKey ? true : throw Error("Read a ':' character, but there is no key before it.");
                    break;
                case ',':
                    if (isArray)
                        member = Member.Element(++commas);
                    break;
                case '{' or '[':
                    _position++;
                    var nested = ReadLevel(character == '[', depth + 1);
                    if (!member.HasKey)
                        return nested;
                    tree.AddPropertyTree(member.Key!, nested);
                    member = default;
                    break;
                case '}' or ']':
                    tree.HasSequentialLayout = character == ']';
                    return tree;
                default:
                    ExtendBareWord(ref member);
                    break;
            }
        }

        return tree;
    }

    /// <summary>False when the text has ended.</summary>
    private bool SkipWhiteSpace(ref Member member)
    {
        for (; !IsAtEnd && char.IsWhiteSpace(_json[_position]); _position++)
        {
            if (member.HasBareWord)
                member.WordEnd ??= _position;
        }

        return !IsAtEnd;
    }

    private void ExtendBareWord(ref Member member)
    {
        if (!member.ExpectsValue)
        {
            throw Error(
                $"Read a '{_json[_position]}' character, but because currently not parsing neither key, nor value, this is not allowed.");
        }

        if (member.Quoted is null)
            member.WordStart ??= _position;
    }

    private void ReadQuoted(ref Member member)
    {
        if (member.HasBareWord)
            throw Error("Read a '\"' character, but currently parsing unenquoted value, this is not allowed!");

        if (member.ExpectsValue)
            member.Quoted = ReadString();
        else
            member.Key = ReadString();
    }

    private void StoreScalar(PropertyTree tree, ref Member member, bool isArray)
    {
        tree.AddProperty(member.Key!, member.Quoted is { } text ? new JsonProperty(text) : ReadBareWord(member, isArray));
        member = default;
    }

    /// <summary>A member left without a value gets the empty word; an array element left so is an error.</summary>
    private JsonProperty ReadBareWord(in Member member, bool isArray)
    {
        if (member.WordStart is null && isArray)
            throw Error($"Read a '{_json[_position]}' character, but a value is missing before it.");

        var word = member.WordStart is { } start ? _json[start..(member.WordEnd ?? _position)] : "";
        var kind = JsonProperty.KindOf(word);
        if (kind == JsonObjectType.String)
            Log.ErrorFormat("The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates", word);
        return new JsonProperty(word, kind);
    }

    /// <summary>Reads from an opening quote and stops on the closing one; null when the text ends first.</summary>
    private string? ReadString()
    {
        _unescaped?.Clear();
        while (++_position < _json.Length && _json.AsSpan(_position).IndexOfAny('"', '\\') is >= 0 and var length)
        {
            var plain = _json.AsSpan(_position, length);
            _position += length;
            if (_json[_position] == '"')
                return _unescaped is { Length: > 0 } ? _unescaped.Append(plain).ToString() : plain.ToString();

            if (ReadEscape() is not { } escaped)
                break;
            (_unescaped ??= new StringBuilder()).Append(plain).Append(escaped);
        }

        _position = _json.Length;
        return null;
    }

    private char? ReadEscape() => ++_position >= _json.Length ? null : _json[_position] switch
    {
        '"' or '\\' or '/' => _json[_position],
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadUnicodeEscape(),
        var other => throw new InvalidJsonFormatException(
            $"The incoming character '{other}' ({(int)other}) is not a valid escaped character!"),
    };

    private char? ReadUnicodeEscape()
    {
        if (_position + UnicodeEscapeLength >= _json.Length)
            return null;

        var digits = _json.AsSpan(_position + 1, UnicodeEscapeLength);
        _position += UnicodeEscapeLength;
        return ushort.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code)
            ? (char)code
            : throw new InvalidJsonFormatException($"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!");
    }

    private InvalidJsonFormatException Error(string problem)
    {
        var start = Math.Max(0, _position - ContextBefore);
        var context = _json.AsSpan(start, Math.Min(ContextLength, _json.Length - start));
        return new InvalidJsonFormatException($"JSON error at '{_position}' '{context}': {problem}");
    }

    /// <summary>What has been read of the current member or element.</summary>
    private struct Member
    {
        public string? Key;
        public bool ExpectsValue;
        public string? Quoted;
        public int? WordStart;
        public int? WordEnd;

        public readonly bool HasKey => !string.IsNullOrEmpty(Key);
        public readonly bool HasBareWord => WordStart.HasValue;

        public static Member Element(int position) => new() { Key = position.ToString(CultureInfo.InvariantCulture), ExpectsValue = true };
    }
}
