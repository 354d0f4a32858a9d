namespace Halvex.Serialization;

/// <summary>Includes a field that is not public, or that is marked <see cref="NonSerializedAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAttribute : Attribute;

/// <summary>Keeps a field out of JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToJsonAttribute : Attribute;

/// <summary>Writes a field under another key; reading accepts either.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsAttribute(string alias = "") : Attribute
{
    public string Alias { get; set; } = alias;
}

/// <summary>Writes an enumeration by name, and any other scalar in quotes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
public sealed class SerializeToJsonAsStringAttribute : Attribute;

/// <summary>Writes a collection as an object of its fields instead of an array of its elements.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SerializeToJsonDirectlyAttribute : Attribute;

/// <summary>Records an object's concrete type under <see cref="Json.InstanceTypeKey"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class EncodeInstanceTypeToJsonAttribute : Attribute;

/// <summary>Writes a field from its owner's <see cref="IGenericDataProvider"/> store.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericObjectAttribute : Attribute;
