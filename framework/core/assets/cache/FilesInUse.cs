namespace Halvex.Assets;

/// <summary>
/// The cached files that something on screen was handed and still shows, whichever start of the framework handed them out: a page
/// can outlive the start that showed it, and the sweeps of the next start must leave its files alone, however long ago the clock
/// says they were last handed out.
/// </summary>
internal static class FilesInUse
{
    private static readonly Dictionary<string, int> Holders = new(StringComparer.Ordinal);

    /// <param name="fullPaths">Empty and missing ones are passed over.</param>
    /// <returns>Lets go once, however often it is disposed.</returns>
    public static IDisposable Hold(params string?[] fullPaths)
    {
        var held = fullPaths.OfType<string>().Where(path => path.Length > 0).Select(Path.GetFullPath).Distinct().ToList();
        held.ForEach(path => Holders[path] = Holders.GetValueOrDefault(path) + 1);
        return new Holding(held);
    }

    public static bool Contains(string fullPath) => Holders.ContainsKey(Path.GetFullPath(fullPath));

    private sealed class Holding(List<string> paths) : IDisposable
    {
        private bool _isReleased;

        public void Dispose()
        {
            if (_isReleased)
                return;

            _isReleased = true;
            foreach (var path in paths)
            {
                if (--Holders[path] == 0)
                    Holders.Remove(path);
            }
        }
    }
}
