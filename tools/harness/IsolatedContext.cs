using System.Reflection;
using System.Runtime.Loader;

namespace Harness;

/// <summary>
/// Loads its own copy of the engine and of everything built on it, and so has static state of its own. Libraries are shared.
/// </summary>
internal sealed class IsolatedContext() : AssemblyLoadContext("Sandbox")
{
    private static readonly string EngineName = typeof(Runtime).Assembly.GetName().Name!;

    /// <summary>
    /// The runtime keeps one image for each file path and uses an image's ahead-of-time code in the first context that loads it only. A
    /// context therefore loads its copies through links of its own, and so starts without compiling the game anew. The links live as
    /// long as the process, since stack traces read the symbol files beside them.
    /// </summary>
    private const string LinksPrefix = "velmora-sandboxes-";

    /// <summary>New for each process, so that no folder left by another, or made by another user, is taken for its own.</summary>
    private static readonly string LinksFolder = Path.Combine(Path.GetTempPath(), $"{LinksPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");

    private const string MappingsFile = "/proc/self/maps";
    private const string MostMappingsFile = "/proc/sys/vm/max_map_count";

    private static int _contexts;

    static IsolatedContext()
    {
        DeleteLinksOfEndedProcesses();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteLinks(LinksFolder);
    }

    private readonly string _links = Path.Combine(LinksFolder, Interlocked.Increment(ref _contexts).ToString());

    /// <summary>
    /// Images of its own cost a context more memory mappings than code compiled as it goes, and the system lets a process hold only
    /// so many. Past a third of that, as in a test host that has run a few hundred games, contexts share the files instead.
    /// </summary>
    private readonly bool _ownImages = HasRoomForImages();

    public Type Counterpart(Type type)
    {
        using (EnterContextualReflection())
            return Type.GetType(type.AssemblyQualifiedName!, throwOnError: true)!;
    }

    protected override Assembly? Load(AssemblyName name)
    {
        var shared = Default.LoadFromAssemblyName(name);
        if (!StandsOnEngine(shared))
            return shared;
        return LoadFromAssemblyPath(_ownImages ? LinkTo(shared.Location) : shared.Location);
    }

    private static bool HasRoomForImages()
    {
        if (!File.Exists(MappingsFile) || !File.Exists(MostMappingsFile) || !int.TryParse(File.ReadAllText(MostMappingsFile), out var most))
            return true;
        return File.ReadLines(MappingsFile).Count() < most / 3;
    }

    private readonly Lock _linking = new();

    private string LinkTo(string file)
    {
        using var _ = _linking.EnterScope();
        Directory.CreateDirectory(_links);
        var link = Path.Combine(_links, Path.GetFileName(file));
        if (File.Exists(link))
            return link;
        File.CreateSymbolicLink(link, file);
        var symbols = Path.ChangeExtension(file, ".pdb");
        if (File.Exists(symbols))
            File.CreateSymbolicLink(Path.ChangeExtension(link, ".pdb"), symbols);
        return link;
    }

    /// <summary>A process that was killed left its links behind.</summary>
    private static void DeleteLinksOfEndedProcesses()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), LinksPrefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder)[LinksPrefix.Length..].Split('-')[0], out var process) && !IsRunning(process))
                DeleteLinks(folder);
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void DeleteLinks(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool StandsOnEngine(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Append(assembly.GetName())
            .Any(name => name.Name == EngineName || name.Name == typeof(IsolatedContext).Assembly.GetName().Name);
}
