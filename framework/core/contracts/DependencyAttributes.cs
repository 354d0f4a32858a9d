namespace Halvex;

/// <summary>Names other services, each by its class or by its identifying interface.</summary>
public abstract class ServiceListAttribute(string[] typeNames) : Attribute
{
    internal IReadOnlyList<string> TypeNames { get; } = typeNames;

    private protected static string[] NamesOf(Type[] types) => Array.ConvertAll(types, type => type.FullName!);
}

/// <summary>
/// Services that must exist, one of each, and start first. An empty list depends on nothing, whereas a service with no
/// declaration at all waits for every key-configured service.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class RequiredServicesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public RequiredServicesAttribute() : this(Array.Empty<string>())
    {
    }

    public RequiredServicesAttribute(params Type[] types) : this(NamesOf(types))
    {
    }

    public IReadOnlyList<string> RequiredServicesTypeNames => TypeNames;
}

/// <summary>Services that start first when they exist.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class InitializeAfterServicesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public InitializeAfterServicesAttribute() : this(Array.Empty<string>())
    {
    }

    public InitializeAfterServicesAttribute(params Type[] types) : this(NamesOf(types))
    {
    }

    public IReadOnlyList<string> ServicesTypeNames => TypeNames;
}
