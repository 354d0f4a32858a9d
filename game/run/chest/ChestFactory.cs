namespace Velmora.Core.LevelChest;

/// <summary>Creates and removes level chests.</summary>
public sealed class ChestFactory : Component
{
    private static ChestFactory _instance = null!;

    /// <summary>The parent of all chests. Everything under it is destroyed with them.</summary>
    [Authored, Required] private SceneObject _chestHolder = null!;

    /// <summary>The chest's template.</summary>
    [Authored, Required] private LevelChest _levelChest = null!;

    public static LevelChest CreateLevelChest(float x, float y) =>
        Scene.Instantiate(_instance._levelChest, new Vector3(x, y, 0f), 0f, _instance._chestHolder);

    public static void DestroyAllChests()
    {
        foreach (var chest in _instance._chestHolder.Children)
        {
            TargetManager.Instance.RemoveTarget(chest);
            chest.Destroy();
        }
    }

    protected override void OnCreated() => _instance ??= this;
}
