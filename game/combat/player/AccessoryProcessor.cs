namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>The accessories in effect. Each applies itself as it is added and undoes itself as it is removed.</summary>
public sealed class AccessoryProcessor(PlayerEntity player)
{
    public PlayerEntity Player => player;
    public List<AccessoryData> Accessories { get; } = [];

    public void AddAccessory(AccessoryData data)
    {
        EngineLog.Info($"Adding Accessory. Name: {data.Name} ");
        Accessories.Add(data);
        data.OnAccessoryAdded(this);
    }

    public void RemoveAccessory(AccessoryData data)
    {
        if (!Accessories.Remove(data))
        {
            EngineLog.Error($"AccessoriesProcessor doesn't contain: {data.Name}");
            return;
        }
        EngineLog.Info($"Removed Accessory. Name: {data.Name}");
        data.OnAccessoryRemoved(this);
    }

    public void ResetProcessor()
    {
        while (Accessories.Count > 0)
            RemoveAccessory(Accessories[0]);
    }
}
