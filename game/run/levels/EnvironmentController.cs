namespace Velmora.Core.Gameplay;

/// <summary>Builds the level's scenery when a run starts and takes it down when the run is left.</summary>
public sealed class EnvironmentController : Component
{
    private static EnvironmentController _instance = null!;

    /// <summary>The object under which the scenery is created.</summary>
    [Authored, Required] private SceneObject _environmentParent = null!;

    /// <summary>The latest scenery; it stays set after that has been destroyed.</summary>
    public static LevelEnvironment CurrentEnvironment { get; private set; } = null!;

    public static void UpdateLevelEnvironment()
    {
        if (LevelController.CurrentLevelConfig is { } level)
            Build(level, destroyCurrent: true);
    }

    public static void SetLevelEnvironment(int worldIndex, int levelIndex, bool destroyCurrent)
    {
        var world = LevelController.GetWorldConfigs().GetValueOrDefault(worldIndex);
        if (world?.LevelConfigs.ElementAtOrDefault(levelIndex) is { } level)
            Build(level, destroyCurrent);
    }

    public static void DestroyCurrentEnvironment()
    {
        if (CurrentEnvironment.Exists())
            CurrentEnvironment.Owner.Destroy();
    }

    public static void ReinitCurrentEnvironmentVisual() => CurrentEnvironment.UpdateVisuals(WaveController.CurrentWaveIndex);

    protected override void OnCreated()
    {
        _instance ??= this;
        LevelController.OnLevelStarted += UpdateLevelEnvironment;
        LevelController.OnLevelQuit += DestroyCurrentEnvironment;
    }

    private static void Build(LevelConfig level, bool destroyCurrent)
    {
        if (destroyCurrent)
            DestroyCurrentEnvironment();

        CurrentEnvironment = Scene.Instantiate(level.EnvironmentPrefab, _instance._environmentParent);
        CurrentEnvironment.Init();
    }
}
