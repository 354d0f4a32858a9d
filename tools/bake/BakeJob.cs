using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Bake;

/// <summary>
/// One run of the bake: its folders, and what lets a step skip work that is already done. A step names every file it makes or
/// keeps through <see cref="Output"/> or <see cref="Cached"/>; all others are removed at the end.
/// </summary>
internal sealed class BakeJob : IDisposable
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo _content;
    private readonly DirectoryInfo _baked;
    private readonly DirectoryInfo _cache;
    private readonly ConcurrentDictionary<string, bool> _wanted = [];
    private readonly FileStream _lock;

    public BakeJob(DirectoryInfo content, DirectoryInfo baked, DirectoryInfo cache)
    {
        (_content, _baked, _cache) = (content, baked, cache);
        _lock = WaitForLock(Cached("lock"));
    }

    /// <summary>The authored files that match a pattern, in a fixed order.</summary>
    public IEnumerable<string> Sources(string pattern) =>
        Directory.EnumerateFiles(_content.FullName, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public string ResourcePathOf(string source) =>
        Path.ChangeExtension(Path.GetRelativePath(_content.FullName, source), null).Replace('\\', '/');

    /// <summary>Claims a file of the baked folder and gives its full path.</summary>
    public string Output(string relativePath) => Claim(_baked, relativePath);

    /// <summary>Claims a file of the cache and gives its full path.</summary>
    public string Cached(string relativePath) => Claim(_cache, relativePath);

    /// <summary>A name for the result of working on some input with this build of the tool.</summary>
    public static string Fingerprint(string input) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(typeof(BakeJob).Module.ModuleVersionId + input)), 0, 16);

    /// <summary>Runs <paramref name="make"/>, unless the outputs exist and were made from the same input.</summary>
    public void Refresh(IReadOnlyList<string> outputs, string input, Action make)
    {
        var stamp = Cached(Path.Combine("stamps", Path.GetRelativePath(_baked.FullName, outputs[0])));
        var fingerprint = Fingerprint(input);
        if (outputs.All(File.Exists) && File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
            return;

        File.Delete(stamp);
        make();
        File.WriteAllText(stamp, fingerprint);
    }

    /// <summary>Writes a file so that no reader ever sees half of it.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        using (var stream = File.Create(temporary))
            write(stream);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Deletes what earlier runs made from sources that are gone. Folders that no run has marked as its own are left alone.
    /// </summary>
    public void RemoveLeftovers()
    {
        foreach (var folder in new[] { _baked, _cache })
        {
            var mark = Claim(folder, ".baked");
            var leftovers = Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories).Where(file => !_wanted.ContainsKey(file));
            if (!File.Exists(mark) && leftovers.Any())
                continue;

            foreach (var file in leftovers)
                File.Delete(file);
            File.WriteAllText(mark, "");
        }
    }

    public void Dispose() => _lock.Dispose();

    private string Claim(DirectoryInfo folder, string relativePath)
    {
        var path = Path.GetFullPath(relativePath, folder.FullName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _wanted[path] = true;
        return path;
    }

    /// <summary>Two builds of one checkout, such as an editor's and a terminal's, take turns.</summary>
    private static FileStream WaitForLock(string path)
    {
        for (var waited = TimeSpan.Zero; ; waited += LockRetry)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
