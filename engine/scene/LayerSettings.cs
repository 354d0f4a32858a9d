namespace Engine;

/// <summary>The names of the layers, read from "Settings/Layers".</summary>
public sealed class LayerSettings : Asset, IValidated
{
    private const int MaxLayers = 32;

    public static LayerSettings Current => field ??= Content.TryLoad<LayerSettings>("Settings/Layers") ?? new LayerSettings();

    /// <summary>The first is the layer of every object that names none.</summary>
    [Authored]
    public List<string> Names { get; private set; } = ["Default"];

    public void Validate(ContentNode source)
    {
        if (Names.Count is 0 or > MaxLayers)
            throw source.Error($"there must be 1 to {MaxLayers} layers");
    }
}
