/*
 * Keeps the player's equipment in step with the static LoadoutController. Its add and remove
 * events lead here: an accessory is passed on singly, while a change of weapon lays out the slots
 * anew. ResetProcessor starts the loadout over and applies the whole of it.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Mirrors the run's loadout onto the player's weapon slots and accessories.</summary>
public sealed class LoadoutProcessor
{
    private readonly PlayerEntity _player;

    /// <summary>
    /// Subscribes to static events, so PlayerEntity keeps one instance and resets it on a later
    /// Init; a second would apply each change twice.
    /// </summary>
    public LoadoutProcessor(PlayerEntity player)
    {
        EngineLog.Info("[LoadoutController] Subscribing to OnItemAdded");
        _player = player;
        LoadoutController.OnItemAdded += OnItemAdded;
        LoadoutController.OnItemRemoved += OnItemRemoved;
    }

    /// <summary>Starts over with a loadout that holds only the default weapon.</summary>
    public void ResetProcessor()
    {
        LoadoutController.Init();
        ProcessLoadout();
    }

    /// <summary>
    /// Adds accessories without removing earlier ones, so ResetPlayer empties the
    /// AccessoryProcessor first.
    /// </summary>
    public void ProcessLoadout()
    {
        FillWeaponSlots();
        foreach (var accessory in LoadoutController.Items.OfType<AccessoryData>())
            _player.AccessoryProcessor.AddAccessory(accessory);
    }

    public void ProcessWeapons()
    {
        EngineLog.Info("Processing Weapons");
        FillWeaponSlots();
    }

    public List<WeaponData> GetAllWeapons() => [.. LoadoutController.Items.OfType<WeaponData>()];

    /// <summary>
    /// Weapons take slots from 0 in loadout order and the rest are cleared: with two weapons, slots
    /// 0 and 1 are filled and clearing starts at 2. Removing the first weapon thus moves the later
    /// ones down.
    /// </summary>
    private void FillWeaponSlots()
    {
        var slot = 0;
        foreach (var weapon in GetAllWeapons())
            _player.WeaponProcessor.AddPrimaryWeapon(slot++, weapon);
        while (slot < WeaponProcessor.SlotCount)
            _player.WeaponProcessor.RemovePrimaryWeapon(slot++);
    }

    private void OnItemAdded(ItemData data)
    {
        EngineLog.Info($"[LoadoutProcessor] OnItemAdded: {data.ID}");
        if (data is AccessoryData accessory)
            _player.AccessoryProcessor.AddAccessory(accessory);
        else if (data is WeaponData)
            ProcessWeapons();
    }

    private void OnItemRemoved(ItemData data)
    {
        if (data is AccessoryData accessory)
        {
            EngineLog.Info("[LoadoutProccesor] Remove item:");
            _player.AccessoryProcessor.RemoveAccessory(accessory);
        }
        else if (data is WeaponData)
        {
            EngineLog.Info("[LoadoutProccesor] Remove item weapon:");
            ProcessWeapons();
        }
    }
}
