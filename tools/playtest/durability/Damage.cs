using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Playtest;

/// <summary>The ways a player's disk damages a file, and what a damaged file still holds.</summary>
internal static partial class Damage
{
    public const string CalendarStart = "0001-01-01T00:00:00";
    public const string CalendarEnd = "9999-12-31T23:59:59";

    private static readonly string[] HostileValues = ["null", "-1", "0", "99", "2147483647", "1e99", "true", "\"\"", "\"x\"", "[]", "{}"];

    /// <summary>Values that still read as a preference, of another kind or out of range.</summary>
    private static readonly string[] OtherPreferences = ["""{"int": 0}""", """{"int": 7}""", """{"text": "x"}""", """{"float": "0.5"}"""];

    private static readonly string[] VersionLike = ["1.1.0", "1.0.1", "3.0.0", "0.9.0"];

    /// <summary>One member of a JSON file: its path, where its name begins, and where its value lies.</summary>
    public sealed record Member(string Path, int NameStart, int ValueStart, int ValueEnd, JsonTokenType Kind)
    {
        public bool IsText => Kind == JsonTokenType.String;
    }

    /// <summary>Every member of every object in the file, in order; none of a file that is no JSON.</summary>
    public static List<Member> Members(byte[] json)
    {
        var members = new List<Member>();
        try
        {
            var reader = new Utf8JsonReader(json);
            Walk(ref reader, "", members);
        }
        catch (JsonException)
        {
        }

        return members;
    }

    /// <summary>Raw damage that takes no notice of what the file holds.</summary>
    public static (byte[] Bytes, string What) Raw(byte[] bytes, Random chance)
    {
        var at = chance.Next(Math.Max(1, bytes.Length));
        var text = Encoding.UTF8.GetString(bytes);
        var values = Value().Matches(text);
        return chance.Next(12) switch
        {
            0 => (bytes[..at], $"cut at {at}"),
            1 => (Splice(bytes, at, Math.Min(chance.Next(1, 80), bytes.Length - at), []), $"a span cut out at {at}"),
            2 => (Splice(bytes, at, 0, bytes[at..Math.Min(bytes.Length, at + chance.Next(1, 200))]), $"a span repeated at {at}"),
            3 => ([], "emptied"),
            4 => (new byte[bytes.Length], "zeroed"),
            5 => (Splice(bytes, at, bytes.Length > 0 ? 1 : 0, [0xFF]), $"a byte that is no text at {at}"),
            > 7 when values.Count > 0 && values[chance.Next(values.Count)] is var value =>
                (Encoding.UTF8.GetBytes(text.Remove(value.Index, value.Length).Insert(value.Index, Pick(HostileValues, chance))),
                    $"the value at {value.Index} changed"),
            _ => (Splice(bytes, at, bytes.Length > 0 ? 1 : 0, [(byte)chance.Next(128)]), $"a byte changed at {at}"),
        };
    }

    /// <summary>Damage to one member: a value of another kind, a cut just before it, or the member missing.</summary>
    public static (byte[] Bytes, string What) OfMember(byte[] bytes, Member member, Random chance) => chance.Next(3) switch
    {
        0 => (bytes[..member.NameStart], $"cut before {member.Path}"),
        1 => (Without(bytes, member), $"{member.Path} missing"),
        _ => OtherKind(bytes, member, chance),
    };

    public static (byte[] Bytes, string What) OtherKind(byte[] bytes, Member member, Random chance)
    {
        var isPreference = member.Kind == JsonTokenType.StartObject && member.Path.Count(c => c == '/') == 0;
        var value = isPreference && chance.Next(4) > 0 ? Pick(OtherPreferences, chance) : Pick(HostileValues, chance);
        return (Replace(bytes, member, value), $"{member.Path} made {value}");
    }

    /// <summary>A version or a date of the member's text, as a flipped bit or an edge of the calendar makes it.</summary>
    public static (byte[] Bytes, string What)? LikeItsKind(byte[] bytes, Member member, Random chance)
    {
        var text = member.IsText ? JsonSerializer.Deserialize<string>(bytes.AsSpan(member.ValueStart, member.ValueEnd - member.ValueStart)) : null;
        string? changed = null;
        if (text is not null && VersionText().IsMatch(text))
        {
            // One bit of one digit, or another version outright.
            var digits = text.Select((c, i) => (c, i)).Where(pair => char.IsAsciiDigit(pair.c)).ToList();
            var (digit, at) = Pick(digits, chance);
            changed = chance.Next(3) == 0 ? Pick(VersionLike, chance) : text.Remove(at, 1).Insert(at, $"{(char)(digit ^ 1)}");
        }
        else if (text is not null && DateText().IsMatch(text))
        {
            changed = chance.Next(2) == 0 ? CalendarStart : CalendarEnd;
        }

        return changed is null || changed == text
            ? null
            : (Replace(bytes, member, JsonSerializer.Serialize(changed)), $"{member.Path} made \"{changed}\"");
    }

    public static byte[] Replace(byte[] bytes, Member member, string value) =>
        Splice(bytes, member.ValueStart, member.ValueEnd - member.ValueStart, Encoding.UTF8.GetBytes(value));

    /// <summary>The file without the member, and without the comma that parted it from its neighbour.</summary>
    public static byte[] Without(byte[] bytes, Member member)
    {
        var (start, end) = (member.NameStart, member.ValueEnd);
        var after = end;
        while (after < bytes.Length && char.IsWhiteSpace((char)bytes[after]))
            after++;
        if (after < bytes.Length && bytes[after] == ',')
        {
            end = after + 1;
        }
        else
        {
            var before = start - 1;
            while (before >= 0 && char.IsWhiteSpace((char)bytes[before]))
                before--;
            if (before >= 0 && bytes[before] == ',')
                start = before;
        }

        return Splice(bytes, start, end - start, []);
    }

    /// <summary>
    /// The top-level members that a reader taking the file entry by entry still finds with the value they had: those before the
    /// first place where the file stops being JSON, whose raw value is unchanged.
    /// </summary>
    public static HashSet<string> Held(byte[] healthy, byte[]? damaged)
    {
        var (before, after) = (TopLevel(healthy), TopLevel(damaged ?? []));
        return [.. before.Where(pair => after.GetValueOrDefault(pair.Key) == pair.Value).Select(pair => pair.Key)];
    }

    /// <summary>The raw value of each top-level member that can be read, the last one of a name counting.</summary>
    public static Dictionary<string, string> TopLevel(byte[] json)
    {
        var members = new Dictionary<string, string>();
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return members;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name;
                try
                {
                    name = reader.GetString();
                }
                catch (InvalidOperationException)
                {
                    name = null;
                }

                reader.Read();
                var value = JsonElement.ParseValue(ref reader);
                if (name is not null && RawText(value) is { } raw)
                    members[name] = raw;
            }
        }
        catch (JsonException)
        {
        }

        return members;
    }

    /// <returns>Null when the value holds a text that is no valid UTF-8, which no reader can take.</returns>
    private static string? RawText(JsonElement value)
    {
        try
        {
            return value.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void Walk(ref Utf8JsonReader reader, string path, List<Member> members)
    {
        if (!reader.Read())
            return;
        WalkValue(ref reader, path, members);
    }

    private static void WalkValue(ref Utf8JsonReader reader, string path, List<Member> members)
    {
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var nameStart = (int)reader.TokenStartIndex;
                var name = path.Length == 0 ? reader.GetString()! : $"{path}/{reader.GetString()}";
                reader.Read();
                var (valueStart, kind) = ((int)reader.TokenStartIndex, reader.TokenType);
                var index = members.Count;
                members.Add(null!);
                WalkValue(ref reader, name, members);
                members[index] = new Member(name, nameStart, valueStart, (int)reader.BytesConsumed, kind);
            }
        }
        else if (reader.TokenType == JsonTokenType.StartArray)
        {
            for (var i = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                WalkValue(ref reader, $"{path}[{i}]", members);
        }
    }

    private static byte[] Splice(byte[] bytes, int at, int length, byte[] insert) => [.. bytes[..at], .. insert, .. bytes[(at + length)..]];

    private static T Pick<T>(IReadOnlyList<T> choices, Random chance) => choices[chance.Next(choices.Count)];

    /// <summary>A number, flag or text after a colon: damage there leaves the file well-formed.</summary>
    [GeneratedRegex("""(?<=:\s*)(?:-?[\d.]+|true|false|null|"[^"\\]*")""")]
    private static partial Regex Value();

    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex VersionText();

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT")]
    private static partial Regex DateText();
}
