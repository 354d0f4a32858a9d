using System.Reflection;

namespace Engine;

/// <summary>The types that content may name: the engine's, and those of the assemblies added.</summary>
public static class ContentTypes
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];

    static ContentTypes() => Add(typeof(ContentTypes).Assembly);

    public static void Add(Assembly assembly)
    {
        if (!Assemblies.Add(assembly))
            return;
        foreach (var type in assembly.GetTypes())
        {
            if (!ByName.TryGetValue(type.Name, out var namesakes))
                ByName[type.Name] = namesakes = [];
            namesakes.Add(type);
        }
    }

    /// <summary>The one type of that simple or full name that is a <paramref name="expected"/>.</summary>
    public static Type Resolve(string name, Type expected, ContentNode where)
    {
        var simpleName = name[(name.LastIndexOf('.') + 1)..];
        var matches = (ByName.GetValueOrDefault(simpleName) ?? [])
            .FindAll(type => expected.IsAssignableFrom(type) && (simpleName == name || type.FullName == name));
        return matches switch
        {
            [var only] => only,
            [] => throw where.Error($"there is no {expected.Name} called '{name}'"),
            _ => throw where.Error($"'{name}' could be {string.Join(" or ", matches.Select(type => type.FullName))}"),
        };
    }

    internal static object Create(Type type, ContentNode where)
    {
        if (type.IsAbstract)
            throw where.Error($"say which kind of {type.Name} this is, with a !Tag");
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw where.Error($"{type.Name} cannot be authored: it has no constructor without parameters");
        }
    }
}
