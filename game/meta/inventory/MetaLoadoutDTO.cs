namespace Velmora.Core.Loadout;

/// <summary>The inventory as it is handed to the save record.</summary>
public sealed class MetaLoadoutDTO
{
    public List<MetaLoadoutItemDTO> EquippedItems { get; init; } = [];
    public List<MetaLoadoutItemDTO> AllItems { get; init; } = [];
}
