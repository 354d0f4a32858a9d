/*
 * Finds the methods marked as shots, filters them by method or class name, and runs each in a
 * sandbox, at most three at a time. Run hands Take only names, and Take looks the method up again
 * inside the sandbox before it calls it. The paths of the pictures gather in one concurrent bag,
 * from which the contact sheets are written at the end.
 */
using System.Collections.Concurrent;
using Desktop;

namespace Playtest;

/// <summary>Takes pictures of screens, popups and scenes, each in a fresh game.</summary>
internal static class Shots
{
    private const int MostAtOnce = 3;

    /// <param name="names">Shots, or the classes that hold them; all when empty.</param>
    public static bool Run(DirectoryInfo folder, string[] names, WindowSize size)
    {
        var all = Marked.Methods<ShotAttribute>().Select(shot => (Area: shot.DeclaringType!.Name, shot.Name)).ToList();
        // One unknown name stops the run before the folder is made or a game starts. Case counts
        // in the comparison.
        if (names.FirstOrDefault(name => !all.Exists(shot => name == shot.Name || name == shot.Area)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no shot '{unknown}'. There are:");
            foreach (var area in all.GroupBy(shot => shot.Area, shot => shot.Name))
                Console.Error.WriteLine($"  {area.Key}: {string.Join(' ', area)}");
            return false;
        }

        folder.Create();
        var pictures = new ConcurrentBag<string>();
        // The query is lazy, so Count is what runs the shots.
        var failures = all.Where(shot => names.Length == 0 || names.Contains(shot.Name) || names.Contains(shot.Area))
            .AsParallel().WithDegreeOfParallelism(MostAtOnce)
            .Count(shot => !Scenario.Passes(shot.Name, () => Take(shot.Area, shot.Name, folder.FullName, size, pictures)));
        // The bag fills as shots finish, so sorting keeps the sheets' order stable.
        ContactSheets.Write([.. pictures.Order(StringComparer.Ordinal)], folder.FullName);
        Console.WriteLine($"shots: {pictures.Count} pictures, {failures} failed");
        return failures == 0;
    }

    private static void Take(string area, string name, string folder, WindowSize size, ConcurrentBag<string> pictures) => Sandbox.Run(() =>
    {
        using var capture = new FrameCapture();
        var shot = Marked.Methods<ShotAttribute>().First(method => method.Name == name && method.DeclaringType!.Name == area);
        if (shot.GetParameters().Length > 0)
        {
            shot.Call((Action<string>)Save);
            return;
        }

        shot.Call();
        Save(name);

        void Save(string picture)
        {
            var path = Path.Combine(folder, picture + ".png");
            capture.SavePng(path, size);
            pictures.Add(path);
            Console.WriteLine(path);
        }
    });
}
