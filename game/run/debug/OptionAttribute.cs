namespace Velmora.Debugging;

/// <summary>Puts a property, or a method without parameters, on the debug panel.</summary>
/// <param name="sort">Its place within the category.</param>
/// <param name="displayName">What the panel calls it, if not by its own name.</param>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionAttribute(string category, int sort, string? displayName = null) : Attribute
{
    public string Category => category;
    public int Sort => sort;
    public string? DisplayName => displayName;
}
