namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An accessory that attaches an object to the player.</summary>
public class UtilityAccessoryConfig : AccessoryConfig
{
    [Authored] private SceneObject? _configprefab;

    public override AccessoryType AccessoryType => AccessoryType.Effect;
    public SceneObject? Prefab => _configprefab;
}
