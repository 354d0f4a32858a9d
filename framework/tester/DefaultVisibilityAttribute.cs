namespace Halvex.TesterGUI;

/// <summary>Says whether a page is shown when the configuration does not mention it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DefaultVisibilityAttribute(bool enabledByDefault) : Attribute
{
    public readonly bool enabledByDefault = enabledByDefault;
}
