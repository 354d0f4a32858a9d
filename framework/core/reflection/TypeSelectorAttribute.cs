/*
 * Lists type names for a selector by asking ReflectionUtility for the types that inherit from or
 * implement the base type.
 */
namespace Halvex;

/// <summary>Offers the names of the concrete types derived from <see cref="BaseType"/>.</summary>
public sealed class TypeSelectorAttribute : SelectorAttribute
{
    public TypeSelectorAttribute(Type baseType)
    {
        BaseType = baseType;
        AllowSearch = false;
    }

    public Type BaseType { get; }
    public bool IncludeBaseType { get; set; }
    public Type? ExcludeDerivingFrom { get; set; }
    public bool ShortenTypeNames { get; set; }
    public IReadOnlyList<string>? AllTypes { get; private set; }

    /// <summary>
    /// Filled on the first read and then kept, so filters changed or modules added later have no
    /// effect.
    /// </summary>
    public override IReadOnlyList<string> InsertElements => AllTypes ??= [.. ListTypes().Select(type => type.FullName!)];

    /// <summary>
    /// Keeps the order of InsertElements; "A.B.Pool`1" becomes "Pool&lt;&gt;", while "A.Map`2"
    /// becomes "Map`2".
    /// </summary>
    public override IReadOnlyList<string> Elements =>
        ShortenTypeNames ? [.. InsertElements.Select(name => name.Split('.')[^1].Replace("`1", "<>"))] : InsertElements;

    private IEnumerable<Type> ListTypes() => ReflectionUtility.GetInheritingTypes(
        BaseType, excludingDerivingFrom: ExcludeDerivingFrom is null ? null : [ExcludeDerivingFrom], includeBaseType: IncludeBaseType);
}
