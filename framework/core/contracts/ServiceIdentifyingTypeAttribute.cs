namespace Halvex.Initialization;

/// <summary>Marks the interface by which other services declare a dependency on a service.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceIdentifyingTypeAttribute : Attribute;
