namespace Halvex;

/// <summary>Marks a service interface whose implementation the configuration chooses.</summary>
/// <param name="typeKey">The configuration path whose text names the implementation.</param>
/// <param name="defaultType">The full type name used while that text is empty.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType = "") : Attribute
{
    public string TypeKey { get; } = typeKey;
    public string DefaultType { get; } = defaultType;
}
