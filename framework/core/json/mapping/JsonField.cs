using System.Collections.Concurrent;
using System.Reflection;

namespace Halvex.Serialization;

/// <summary>How one field appears in JSON, worked out once per type.</summary>
internal sealed class JsonField
{
    private static readonly ConcurrentDictionary<Type, JsonField[]> AllFields = new();
    private static readonly ConcurrentDictionary<Type, JsonField[]> SerializableFields = new();

    /// <summary>The engine's value types cannot carry our attributes: they are written whole, with lower-case member names.</summary>
    private static readonly Type[] EngineValues = [typeof(Color), typeof(Rect), typeof(Vector2), typeof(Vector3)];

    private readonly bool _isSerializable;

    private JsonField(FieldInfo info)
    {
        Info = info;
        var isEngineValue = EngineValues.Contains(info.DeclaringType);
        var alias = info.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias;
        Key = isEngineValue ? DeclaredName(info).ToLowerInvariant() : string.IsNullOrEmpty(alias) ? info.Name : alias;
        IsText = Has<SerializeToJsonAsStringAttribute>();
        IsGeneric = Has<GenericObjectAttribute>();
        RecordsType = IsGeneric || Has<EncodeInstanceTypeToJsonAttribute>() || Type.IsAbstract || HoldsAbstractElements(Type);
        _isSerializable = isEngineValue || TakesPart();
    }

    public FieldInfo Info { get; }
    public Type Type => Info.FieldType;
    public string Key { get; }
    public bool IsText { get; }
    public bool IsGeneric { get; }
    public bool RecordsType { get; }

    private bool IsCallback => Type.IsAssignableTo(typeof(Delegate));

    public static JsonField[] Serializable(Type type) =>
        SerializableFields.GetOrAdd(type, static type => Array.FindAll(All(type), field => field._isSerializable));

    /// <summary>A patch also reaches private fields, but only our own: never the inside of a string or the handlers of an event.</summary>
    public static JsonField[] Patchable(Type type) => Array.FindAll(
        All(type),
        field => field._isSerializable || (!field.IsCallback && ReflectionUtility.IsOwn(field.Info.DeclaringType!)));

    /// <summary>A field's own name wins over another field's alias.</summary>
    public static JsonField? Find(JsonField[] fields, string key) =>
        Array.Find(fields, field => field.Info.Name == key) ?? Array.Find(fields, field => field.Key == key);

    public bool HasAny(Type[] attributes) => attributes.Any(attribute => Info.IsDefined(attribute));

    private static JsonField[] All(Type type) =>
        AllFields.GetOrAdd(type, static type => [.. ReflectionUtility.GetAllFieldsForType(type).Select(info => new JsonField(info))]);

    private bool Has<T>() where T : Attribute => Info.IsDefined(typeof(T));

    private bool TakesPart()
    {
        if (IsCallback || Has<DontSerializeToJsonAttribute>())
            return false;

        return Has<SerializeToJsonAttribute>() || (Info.IsPublic ? !Has<NonSerializedAttribute>() : Has<AuthoredAttribute>());
    }

    private static bool HoldsAbstractElements(Type type) =>
        ReflectionUtility.IsListOrArray(type) && ReflectionUtility.GetArrayTypeElementType(type).IsAbstract;

    /// <summary>The property's name for a backing field, which the compiler calls "&lt;Name&gt;k__BackingField".</summary>
    private static string DeclaredName(FieldInfo info) => info.Name.TrimStart('<').Split('>')[0];
}
