/*
 * Spawns the config's prefab under the player on adding and destroys that instance on removal.
 */
namespace Velmora.Core.Gameplay.Accessories;

/// <summary>Keeps its object attached to the player while it is held.</summary>
public class UtilityAccessoryData(UtilityAccessoryConfig config) : AccessoryData(config)
{
    private readonly SceneObject? _dataPrefab = config.Prefab;
    /// <summary>
    /// Remembers one instance, so a second add must wait for a removal or the first object is lost
    /// track of. Clearing it makes a repeated removal harmless.
    /// </summary>
    private SceneObject? _instancePrefab;

    public override AccessoryType AccessoryType => AccessoryType.Effect;

    public override void OnAccessoryAdded(AccessoryProcessor processor)
    {
        if (_dataPrefab is null)
            return;
        _instancePrefab = Scene.Instantiate(_dataPrefab, processor.Player.Owner);
        _instancePrefab.LocalPosition = Vector3.Zero;
        _instancePrefab.LocalRotation = 0f;
    }

    public override void OnAccessoryRemoved(AccessoryProcessor processor)
    {
        _instancePrefab?.Destroy();
        _instancePrefab = null;
    }
}
