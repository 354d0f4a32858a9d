namespace Halvex.Config;

/// <summary>Marks a field that tools leave out when they write a node into the configuration file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToConfigAttribute : Attribute;
