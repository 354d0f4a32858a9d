namespace Velmora.Core.LevelChest;

/// <summary>Spawns at most one chest per level, in the level's target wave, and opens the chest screen when it is unlocked.</summary>
public sealed class LevelChestController : Component
{
    // An opened chest whose screen a knockdown took away, to be shown once the player is up again.
    private static bool _isChestOwed;

    private int _targetWave = 5;
    private int _chanseToProc = 5;

    protected override void OnCreated()
    {
        LevelController.OnLevelStarted += OnLevelStarted;
        WaveController.OnWaveStarted += OnWaveStarted;
        WaveController.OnWaveEnd += OnWaveEnd;
        PlayerEntity.OnPlayerKnocked += OnPlayerKnocked;
        PlayerEntity.OnPlayerRevive += OnPlayerRevive;
    }

    private static void OnChestOpen()
    {
        EngineLog.Info("[LevelChestController] LevelChest Opened");
        RemoveChest();
        ShowChest();
    }

    private static void ShowChest()
    {
        ScreenManager.OpenScreen(ScreenType.LevelChest);
        GameplayController.Instance.PauseGame();
    }

    /// <summary>
    /// A blow in the very step the chest opened, after it: the knockdown closes the chest's screen, so the chest takes back its pause,
    /// which would hold the knockdown for good, and waits for the player to get up.
    /// </summary>
    private static void OnPlayerKnocked()
    {
        if (ScreenManager.CurrentScreenType != ScreenType.LevelChest || GameplayController.IsGameInProgress)
            return;

        _isChestOwed = true;
        GameplayController.Instance.ResumeGame();
    }

    private static void OnPlayerRevive()
    {
        if (!_isChestOwed)
            return;

        _isChestOwed = false;
        ShowChest();
    }

    private static void SpawnChest()
    {
        var position = CoordUtil.GetRandomPosition();
        var chest = ChestFactory.CreateLevelChest(position.X, position.Y);
        TargetManager.Instance.AddTarget(chest.Owner);
        TargetManager.Instance.SwitchVisibility(true);
        LevelChest.OnChestOpen += OnChestOpen;
    }

    private static void RemoveChest()
    {
        LevelChest.OnChestOpen -= OnChestOpen;
        ChestFactory.DestroyAllChests();
    }

    private void OnLevelStarted()
    {
        EngineLog.Info("OnLevelStarted");
        _targetWave = LevelController.CurrentLevelConfig.TargetWave;
        _chanseToProc = LevelController.CurrentLevelConfig.ChanceToActivate;
    }

    private void OnWaveStarted()
    {
        var wave = WaveController.CurrentWaveIndex;
        EngineLog.Info($"[LevelChestController] Check target wave for spawn Current wave = {wave} Target Wave = {_targetWave}");
        if (wave == _targetWave && !LoadoutController.IsAllWeaponsSlotEquiped())
            WaveController.OnWaveBigTick += RollForChest;
    }

    private void RollForChest()
    {
        if (Dice.Range(0, 100) <= _chanseToProc)
            return;

        SpawnChest();
        WaveController.OnWaveBigTick -= RollForChest;
    }

    private void OnWaveEnd()
    {
        _isChestOwed = false;
        WaveController.OnWaveBigTick -= RollForChest;
        RemoveChest();
    }
}
