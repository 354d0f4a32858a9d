namespace Velmora.Core.Items;

/// <summary>The look-ups that every authored pool shares: each reports a miss in the pool's own words.</summary>
public static class Catalogue
{
    public static T? FindOrReport<T>(this List<T> entries, Predicate<T> match, string missing) where T : class
    {
        var found = entries.Find(match);
        if (found is null)
            EngineLog.Error(missing);
        return found;
    }

    public static T? PickOrReport<T>(this List<T> entries, string empty) where T : class
    {
        if (entries.Count > 0)
            return Dice.Pick(entries);
        EngineLog.Error(empty);
        return null;
    }

    public static bool ContainsOrWarn<T>(this List<T> entries, string id, string missing) where T : ItemConfig
    {
        if (entries.Exists(entry => entry.ID == id))
            return true;
        EngineLog.Warning(missing);
        return false;
    }

    /// <summary>The configurations of <paramref name="ids"/>, in order, without those that the look-up does not know.</summary>
    public static List<T> Resolve<T>(IEnumerable<string>? ids, Func<string, T?> lookUp) where T : class =>
        [.. (ids ?? []).Select(lookUp).OfType<T>()];
}
