using System.Reflection;

namespace Halvex.Utility;

/// <summary>Finds the framework's pluggable types and creates them.</summary>
public static partial class ReflectionUtility
{
    private static readonly List<Assembly> Modules = [typeof(ReflectionUtility).Assembly];
    private static OrderedDictionary<string, Type>? _types;

    private static OrderedDictionary<string, Type> Types => _types ??= Scan();

    /// <summary>Lets discovery and look-ups by name see another assembly, after those they see already.</summary>
    public static void AddModule(Assembly module)
    {
        if (Modules.Contains(module))
            return;

        Modules.Add(module);
        (_types, _formerNames) = (null, null);
    }

    public static void CacheTypes() => _types ??= Scan();

    /// <summary>Modules in the order they were added, and their types in declaration order.</summary>
    public static IReadOnlyCollection<Type> GetAllTypes() => Types.Values;

    /// <summary>Interfaces count as abstract, so listing them takes both flags.</summary>
    public static IEnumerable<Type> GetInheritingTypes(
        Type baseType,
        bool includeAbstract = false,
        bool includeInterfaces = false,
        Assembly? customAssembly = null,
        IReadOnlyCollection<Type>? excludingDerivingFrom = null,
        bool includeBaseType = false) =>
        from type in customAssembly?.GetTypes() ?? GetAllTypes()
        where (includeAbstract || !type.IsAbstract) && (includeInterfaces || !type.IsInterface) && (includeBaseType || type != baseType)
        where InheritsOrImplements(type, baseType)
        where excludingDerivingFrom?.Any(excluded => InheritsOrImplements(type, excluded)) != true
        select type;

    /// <summary>Also true for an open generic base class, though not for an open generic interface.</summary>
    public static bool InheritsOrImplements(Type checkedType, Type baseType) =>
        baseType.IsAssignableFrom(checkedType)
        || (baseType is { IsGenericTypeDefinition: true, IsInterface: false }
            && Lineage(checkedType).Any(type => type.IsGenericType && type.GetGenericTypeDefinition() == baseType));

    /// <summary>Ask this before constructing a type that outside text has named.</summary>
    public static bool CanCreateAs(Type type, Type contract) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.IsAssignableTo(contract)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    /// <summary>Calls the public constructor that fits; its error reaches the caller unwrapped.</summary>
    public static object? CreateInstance(Type? type, params object?[] args)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        return type is null ? null : Activator.CreateInstance(type, Flags, binder: null, args, culture: null);
    }

    public static object? CreateInstance(string? typeFullName, params object?[] args) =>
        CreateInstance(GetTypeIncludingFormerNames(typeFullName), args);

    public static T CreateInstance<T>(params object?[] args) => (T)CreateInstance(typeof(T), args)!;

    /// <summary>Creates the type a configuration names, but only if it is a <typeparamref name="T"/>.</summary>
    public static T? CreateInstanceOf<T>(string? typeFullName) where T : class =>
        GetTypeIncludingFormerNames(typeFullName) is { } type && CanCreateAs(type, typeof(T)) ? (T?)CreateInstance(type) : null;

    private static OrderedDictionary<string, Type> Scan()
    {
        OrderedDictionary<string, Type> types = [];
        foreach (var type in Modules.SelectMany(module => module.GetTypes()))
            types.TryAdd(type.FullName!, type);
        return types;
    }

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }
}
