using System.Reflection;
using System.Runtime.Loader;

namespace Harness;

/// <summary>
/// Loads its own copy of the engine and of everything built on it, and so has static state of its own. Libraries are shared.
/// </summary>
internal sealed class IsolatedContext() : AssemblyLoadContext("Sandbox")
{
    private static readonly string EngineName = typeof(Runtime).Assembly.GetName().Name!;

    public Type Counterpart(Type type)
    {
        using (EnterContextualReflection())
            return Type.GetType(type.AssemblyQualifiedName!, throwOnError: true)!;
    }

    protected override Assembly? Load(AssemblyName name)
    {
        var shared = Default.LoadFromAssemblyName(name);
        return StandsOnEngine(shared) ? LoadFromAssemblyPath(shared.Location) : shared;
    }

    private static bool StandsOnEngine(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Append(assembly.GetName())
            .Any(name => name.Name == EngineName || name.Name == typeof(IsolatedContext).Assembly.GetName().Name);
}
