namespace Driver;

/// <summary>Puts a run into the situations that its screens are about, without playing up to them.</summary>
public static class RunSetup
{
    /// <summary>Starts the game and a wave of an early level.</summary>
    public static void StartWave(Action<SaveData>? adjust = null, int wave = 0)
    {
        Game.Start(Progress.MidGame, adjust);
        Game.StartLevel(0, 2, wave);
        Game.Settle();
    }

    public static void Give(ItemConfig config, ItemRarity rarity = ItemRarity.Default) =>
        LoadoutController.TryAddItem(ItemFactory.GetWaveBuyable(config, rarity, isFree: true));

    /// <summary>Takes every weapon and accessory from the player.</summary>
    public static void DropEverything() => LoadoutController.Items.ToList().ForEach(LoadoutController.RemoveItem);

    /// <summary>From now on nothing hurts the player.</summary>
    public static void ShieldPlayer() => DebugSettingsManager.SetBool(DebugSettingType.PlayerGodMode, true);

    /// <summary>Wins the wave and waits for the screen that follows.</summary>
    public static void WinWave(ScreenType next = ScreenType.Postwave)
    {
        WaveController.CompleteWave();
        Sim.Until(() => Sight.IsShown(next));
        Game.Settle();
    }

    /// <summary>Waits until every offer on the screen can be taken.</summary>
    public static void WaitForCards() => Sim.Until(() => Scene.FindAll<WaveBuyableEntry>().TrueForAll(card => card.CardButton.Responds));

    /// <summary>
    /// Opens the screen of a level chest as standing at one does. No chest comes in a first wave, which has no rarity chances.
    /// </summary>
    public static void OpenChest()
    {
        ScreenManager.OpenScreen(ScreenType.LevelChest);
        GameplayController.Instance.PauseGame();
    }

    /// <summary>Kills the player and waits for the offer to revive.</summary>
    public static void Fall()
    {
        EntitiesController.Player.HealthProcessor.SetCurrentHealth(0);
        Sim.Until(() => Sight.IsShown(PopupType.RevivePopup));
        Game.Settle();
    }

    /// <summary>Breaks the run off and waits for the map.</summary>
    public static void Leave()
    {
        WaveController.EndWave();
        GameplayController.Instance.ExitToMainMenu();
        Sim.Seconds(1.5f);
    }
}
