namespace Engine;

/// <summary>
/// Marks a field or property that content sets and that instantiating copies. On a class it marks every public field and
/// every public property with a setter that the class declares.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks an authored member that content must set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
