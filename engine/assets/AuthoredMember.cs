/*
 * Works out by reflection which members of a type content may set, and reads and writes them. Plan
 * builds the list once per type and caches it. Each instance settles at construction whether it
 * goes through a field or a property's accessors, and GetFrom and SetOn follow that choice.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A field or property that content sets.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> Plans = [];

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private AuthoredMember(MemberInfo member)
    {
        _property = member as PropertyInfo;
        // A plain auto-property is reached through its backing field, even when its setter is
        // private or absent. The field stays null for a property with its own code, such as
        // TimelinePlayer.Timeline, so setting that one from content still clears its bindings.
        _field = member as FieldInfo
                 ?? (HasOwnCode(_property!) ? null : member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", Declared));
        Type = _property?.PropertyType ?? _field!.FieldType;
        IsRequired = member.IsDefined(typeof(RequiredAttribute));
        var name = member.Name.TrimStart('_');
        // The field _reactions gets the key reactions, and the property Duration the key duration.
        Key = char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Its name in content.</summary>
    public string Key { get; }

    public Type Type { get; }
    public bool IsRequired { get; }

    /// <summary>The authored members of a type, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => Plan(type);

    public object? GetFrom(object target) => _field is null ? _property!.GetValue(target) : _field.GetValue(target);

    public void SetOn(object target, object? value)
    {
        if (_field is null)
            _property!.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            _field.SetValue(target, value);
    }

    internal static AuthoredMember[] Plan(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;
        var takesAllPublic = type.IsDefined(typeof(AuthoredAttribute), inherit: false);
        var own = type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            .Where(member => member.IsDefined(typeof(AuthoredAttribute)) || (takesAllPublic && IsPublicData(member)));
        // Each level adds only what it declares itself; the recursion ends at object, which has no
        // base type.
        return Plans[type] = [.. type.BaseType is { } parent ? Plan(parent) : [], .. own.Select(member => new AuthoredMember(member))];
    }

    /// <summary>Any other property is reached through its field, which spares the start-up compiling its accessors.</summary>
    private static bool HasOwnCode(PropertyInfo property) =>
        property.CanWrite
        && property.GetAccessors(nonPublic: true)
            .Any(accessor => accessor.IsVirtual || !accessor.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>
    /// The getter must be public but the setter may be private. TimelineTrack.Cues, internal and
    /// without a setter, is left out.
    /// </summary>
    private static bool IsPublicData(MemberInfo member) =>
        member is FieldInfo { IsPublic: true } or PropertyInfo { GetMethod.IsPublic: true, CanWrite: true };
}
