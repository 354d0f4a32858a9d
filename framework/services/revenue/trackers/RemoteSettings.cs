namespace Halvex.BusinessLogic;

/// <summary>The forms in which revenue tracking's remote values are written.</summary>
internal static class RemoteSettings
{
    public static bool IsTrue(this IReadOnlyDictionary<string, string> values, string key) =>
        bool.TrueString.Equals(values.GetValueOrDefault(key), StringComparison.OrdinalIgnoreCase);

    /// <summary>The items between commas; none when the key is absent.</summary>
    public static string[] ItemsOf(this IReadOnlyDictionary<string, string> values, string key) =>
        values.GetValueOrDefault(key)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
}
