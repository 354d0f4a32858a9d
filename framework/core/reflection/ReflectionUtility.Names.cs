using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Halvex.Utility;

// Types by name. A name is only ever matched against code that is already loaded.
public static partial class ReflectionUtility
{
    /// <summary>Bounds how deeply a hostile name can nest generic arguments.</summary>
    private const int MaxTypeNameLength = 1024;

    private static Dictionary<string, string>? _formerNames;

    /// <summary>From each earlier type name to the current one.</summary>
    public static IReadOnlyDictionary<string, string> FormerTypeNamesMap => FormerNames;

    private static Dictionary<string, string> FormerNames => _formerNames ??= GetAllTypes()
        .SelectMany(type =>
            type.GetCustomAttributes<FormerlyKnownAsAttribute>(), (type, former) => (former.PreviousName, GetTypeName(type)))
        .ToDictionary();

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyDetails { get; }

    public static string StripAssemblyFullyQualifiedTypeName(string name) => AssemblyDetails.Replace(name, "");

    /// <summary>The name under which a type is recorded: "Namespace.Type, Module".</summary>
    public static string GetTypeName(Type type) => type.GetCustomAttribute<ModuleNameAttribute>() is { } module
        ? $"{type.FullName}, {module.Name}"
        : StripAssemblyFullyQualifiedTypeName(type.AssemblyQualifiedName!);

    public static Type? GetType(string fullName) => Resolve(fullName, (_, name) => FindCurrent(name));

    public static bool TryGetType(string fullName, [NotNullWhen(true)] out Type? type) => (type = GetType(fullName)) is not null;

    public static Type? GetTypeIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        var type = Resolve(typeName, FindCurrentOrFormer);
        if (type is null && typeName.EndsWith("]]", StringComparison.Ordinal))
        {
            Exceptions.Throw(new ArgumentException(
                $"Invalid type name exception for type '{typeName}'. Generic types names are required to have assembly name specified"));
        }

        return type;
    }

    public static void AddFormerTypeName(Type type, string previousName) => AddFormerTypeName(GetTypeName(type), previousName);

    public static void AddFormerTypeName(string currentTypeName, string previousName) =>
        FormerNames.Add(previousName, StripAssemblyFullyQualifiedTypeName(currentTypeName));

    /// <summary>The named type if it belongs to a scanned module, as do its generic arguments, plain values aside.</summary>
    internal static Type? FindOwnType(string name) => Resolve(name, FindCurrentOrFormer) is { } type && IsOwn(type) ? type : null;

    internal static bool IsOwn(Type type) =>
        Modules.Contains(type.Assembly)
        && type.GenericTypeArguments.All(argument => Type.GetTypeCode(argument) != TypeCode.Object || IsOwn(argument));

    /// <summary>
    /// The runtime takes the name apart (arrays, generic arguments) and <paramref name="find"/> supplies each simple type.
    /// </summary>
    private static Type? Resolve(string name, Func<string?, string, Type?> find)
    {
        if (name.Length > MaxTypeNameLength)
            return null;

        string? module = null;
        try
        {
            return Types.GetValueOrDefault(name)
                ?? Type.GetType(name, NoteModule, (assembly, simple, _) => find(assembly is null ? null : module, simple));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeLoadException or IOException)
        {
            return null;
        }

        Assembly NoteModule(AssemblyName named)
        {
            module = named.Name;
            return Modules[0];
        }
    }

    private static Type? FindCurrent(string name) => Types.GetValueOrDefault(name) ?? typeof(object).Assembly.GetType(name);

    private static Type? FindCurrentOrFormer(string? module, string name)
    {
        if (FindCurrent(name) is { } type)
            return type;

        var withoutArity = name.Split('`')[0];
        var current = FormerNames.GetValueOrDefault($"{withoutArity}, {module}") ?? FormerNames.GetValueOrDefault(withoutArity);
        return current is null ? null : GetType(current);
    }
}
