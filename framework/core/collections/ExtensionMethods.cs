namespace Halvex;

/// <summary>Operations on sequences and lists.</summary>
public static class ExtensionMethods
{
    /// <summary>Depth first: every item after its dependencies, and otherwise in the order of <paramref name="source"/>.</summary>
    public static List<T> TopologicalSort<T>(this IEnumerable<T> source, Func<T, IEnumerable<T>> dependencies, bool throwOnCycle = false)
    {
        List<T> sorted = [];
        HashSet<T> visited = [];
        VisitAll(source);
        return sorted;

        void VisitAll(IEnumerable<T> items)
        {
            foreach (var item in items)
            {
                if (visited.Add(item))
                {
                    VisitAll(dependencies(item));
                    sorted.Add(item);
                }
                else if (throwOnCycle && !sorted.Contains(item))
                {
                    throw new InvalidOperationException($"Cyclic dependency found on item '{item}'");
                }
            }
        }
    }

    /// <summary>The default value for an empty list.</summary>
    public static T? PickRandom<T>(this IReadOnlyList<T> list, Die? randomizer = null) =>
        list.Count == 0 ? default : list[Draw(list.Count, randomizer)];

    /// <summary>Shuffles in place, unlike the sequence operator of the same name.</summary>
    public static void Shuffle<T>(this IList<T> list, Die? randomizer)
    {
        for (var left = list.Count; left > 1; left--)
            list.Swap(Draw(left, randomizer), left - 1);
    }

    /// <inheritdoc cref="Shuffle{T}(IList{T}, Die)"/>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(null);

    /// <summary>Does nothing when an index is out of range.</summary>
    public static void Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        if ((uint)indexA < list.Count && (uint)indexB < list.Count)
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    /// <summary>The default value for a missing or empty list.</summary>
    public static T? Last<T>(IReadOnlyList<T>? list) => list is [.., var last] ? last : default;

    public static IEnumerable<T> Yield<T>(this T item) => [item];

    /// <summary>The topmost <typeparamref name="T"/> of each branch below the component's object.</summary>
    public static List<T> GetFirstComponents<T>(this Component component) where T : class
    {
        return [.. Below(component.Owner)];

        static IEnumerable<T> Below(SceneObject parent) => parent.Children.SelectMany(child => child.Get<T>()?.Yield() ?? Below(child));
    }

    private static int Draw(int count, Die? die) => die?.Range(0, count) ?? Dice.Range(0, count);
}
