/*
 * Gives access to the hazard pool through one shared instance, which loads the pool when it is
 * created. CreateHazard returns a bare copy of the template, and the caller must still call Init
 * on it.
 */
namespace Velmora.Core.Gameplay.Hazard;

/// <summary>Makes hazards from their configurations.</summary>
public sealed class HazardFactory : Component
{
    private const string PoolPath = "DataAssets/Pools/HazardConfigPool";

    private HazardConfigPool _hazardConfigPool = null!;

    public static HazardFactory Instance { get; private set; } = null!;

    public HazardConfig? GetHazardConfig(HazardType type) => _hazardConfigPool.GetHazardConfig(type);

    public Hazard? CreateHazard(HazardType type, Vector3 position)
    {
        // Among entries of the same type, the last one with a prefab is used.
        if (_hazardConfigPool.HazardConfigs.FindLast(config => config.Type == type && config.Prefab is not null)?.Prefab is { } template)
            return Scene.Instantiate(template, position, 0f, null);
        EngineLog.Error($"Hazard {type} not found!");
        return null;
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            // A second factory removes itself, and the first keeps its loaded pool.
            Owner.Destroy();
            return;
        }
        Instance = this;
        _hazardConfigPool = Content.Load<HazardConfigPool>(PoolPath);
    }
}
