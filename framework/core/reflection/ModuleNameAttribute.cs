namespace Halvex;

/// <summary>The module name in a type's recorded name, where stored data must not depend on what the assembly is called.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModuleNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
