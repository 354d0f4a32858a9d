namespace Velmora.UI.Screens;

/// <summary>The tile of a weapon or of a stack of accessories in the run's loadout.</summary>
public sealed class LoadoutItemIconDisplay : InteractableItemIconDisplay
{
    /// <summary>Marks a weapon that can be merged. It lies below the holder, so that an empty slot hides it.</summary>
    [Authored, Required] private SceneObject _upgradeIcon = null!;

    public LoadoutItemDTO? DTO { get; private set; }

    public void Init(LoadoutItemDTO dto, Action? callback)
    {
        Init(dto);
        DTO = dto;
        _upgradeIcon.SetActive(LoadoutController.IsEquippedItemMergeable(dto.Data));
        SetCallback(callback);
    }
}
