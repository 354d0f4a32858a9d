using System.Globalization;

namespace Halvex.Serialization;

/// <summary>Converts the text of a property to the type of the field that receives it.</summary>
internal static class JsonScalar
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The converted value; a failure is logged under <paramref name="name"/> and gives the type's default.</summary>
    public static object? Convert(Type type, string text, string name) => TryParseValueType(type, text) ?? Mismatch(type, text, name);

    public static object? Mismatch(Type type, string text, string name)
    {
        Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name, text);
        return ReflectionUtility.GetDefaultValue(type);
    }

    /// <summary>Null when the text is no value of the type.</summary>
    public static object? TryParseValueType(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return ParseEnum(type, text);
        if (type == typeof(TimeSpan))
            return Parse<TimeSpan>(text);

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => Parse<bool>(text),
            TypeCode.SByte => Parse<sbyte>(text),
            TypeCode.Byte => Parse<byte>(text),
            TypeCode.Int16 => Parse<short>(text),
            TypeCode.UInt16 => Parse<ushort>(text),
            TypeCode.Int32 => Parse<int>(text),
            TypeCode.UInt32 => Parse<uint>(text),
            TypeCode.Int64 => Parse<long>(text),
            TypeCode.UInt64 => Parse<ulong>(text),
            TypeCode.Single => ParseFraction<float>(text),
            TypeCode.Double => ParseFraction<double>(text),
            TypeCode.Decimal => ParseFraction<decimal>(text),
            TypeCode.DateTime => Parse<DateTime>(text),
            TypeCode.Char => text.Length == 1 ? text[0] : (char?)Parse<ushort>(text),
            _ => type.IsAssignableFrom(typeof(string)) ? text : null,
        };
    }

    private static T? Parse<T>(string text) where T : struct, IParsable<T> => T.TryParse(text, Invariant, out var value) ? value : null;

    private static T? ParseFraction<T>(string text) where T : struct, INumberBase<T> =>
        T.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out var value) ? value : null;

    private static object? ParseEnum(Type type, string text)
    {
        if (Parse<long>(text) is { } number)
            return Enum.ToObject(type, number);

        // Flags are written as a list of their names.
        var isNamed = type.IsDefined(typeof(FlagsAttribute), inherit: false) || Enum.IsDefined(type, text);
        return isNamed && Enum.TryParse(type, text, out var value) ? value : null;
    }
}
