namespace Halvex.Advertisements.LevelPlay;

/// <summary>Tells the build tools whether to include one ad network's adapter.</summary>
public sealed class AdapterUseChoice
{
    public string? adapterName;
    public bool use = true;
    public bool isRequired;
    public bool isDefault;
}
