using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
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

    /// <summary>
    /// Built once: the map is kept before it is filled, so a previous name claimed twice fails the first use alone and later
    /// uses read the entries added before the clash.
    /// </summary>
    private static Dictionary<string, string> FormerNames
    {
        get
        {
            if (_formerNames is not null)
                return _formerNames;

            _formerNames = [];
            foreach (var type in GetAllTypes())
            {
                foreach (var former in type.GetCustomAttributes<FormerlyKnownAsAttribute>())
                    _formerNames.Add(former.PreviousName, GetTypeName(type));
            }

            return _formerNames;
        }
    }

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
        else if (type is null && typeName.Length <= MaxTypeNameLength)
        {
            ExplainUnresolvedGeneric(StripAssemblyFullyQualifiedTypeName(typeName));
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
        Exception? lookupFailure = null;
        try
        {
            return Types.GetValueOrDefault(name) ?? Type.GetType(name, NoteModule, Find);
        }
        catch (Exception error) when (
            lookupFailure is null && error is ArgumentException or InvalidOperationException or TypeLoadException or IOException)
        {
            // A name the runtime cannot take apart names nothing; a fault of our own look-up, like a broken map of former names,
            // is not the name's fault and reaches the caller.
            return null;
        }

        Type? Find(Assembly? assembly, string simple, bool ignoreCase)
        {
            try
            {
                return find(assembly is null ? null : module, simple);
            }
            catch (Exception error)
            {
                lookupFailure = error;
                throw;
            }
        }

        Assembly NoteModule(AssemblyName named)
        {
            module = named.Name;
            return Modules[0];
        }
    }

    /// <summary>Says why a generic name that names nothing failed, when its arguments are missing or name nothing themselves.</summary>
    private static void ExplainUnresolvedGeneric(string name)
    {
        var comma = name.LastIndexOf(',');
        var (typePart, module) = comma > 0 ? (name[..comma], name[(comma + 1)..].Trim()) : (name, "");
        if (typePart.EndsWith("[]", StringComparison.Ordinal))
            typePart = typePart[..^2];

        var backquote = typePart.IndexOf('`', StringComparison.Ordinal);
        if (backquote < 0)
            return;

        var (baseName, arguments) = (typePart[..backquote], typePart[backquote..]);
        var key = module.Length > 0 ? $"{baseName}, {module}" : baseName;
        if (FormerNames.ContainsKey(key))
            return;

        var parsed = ParseGenericArguments(arguments);
        if (parsed.Count == 0)
        {
            Log.ErrorFormat("Invalid generic arguments format for type '{0}'. Passed arguments string was: '{1}'", key, arguments);
            return;
        }

        if (parsed.Find(argument => GetTypeIncludingFormerNames(argument) is null) is { } unknown)
            Log.ErrorFormat("Unknown type '{0}' while resolving generic type.", unknown);
    }

    /// <summary>The arguments of "`2[[A, M],[B, M]]": each one in the brackets of the second level.</summary>
    private static List<string> ParseGenericArguments(string text)
    {
        List<string> arguments = [];
        StringBuilder? argument = null;
        var depth = 0;
        foreach (var character in text)
        {
            if (character == '[')
            {
                if (++depth >= 2 && argument is null)
                    argument = new StringBuilder();
                else if (depth >= 2)
                    argument!.Append(character);
            }
            else if (character == ']')
            {
                if (depth == 2 && argument is not null)
                {
                    arguments.Add(argument.ToString());
                    argument = null;
                }
                else if (depth > 2 && argument is not null)
                {
                    argument.Append(character);
                }
                else if (depth >= 2)
                {
                    Log.ErrorFormat("'{0}' is not a valid generic arguments format.", text);
                }

                depth--;
            }
            else
            {
                argument?.Append(character);
            }
        }

        return arguments;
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
