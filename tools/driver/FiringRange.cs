namespace Driver;

/// <summary>
/// A real level in which nothing spawns and time never runs out, for trying the player's arsenal on enemies that stand still.
/// </summary>
public static class FiringRange
{
    /// <summary>The level has neither hazards nor a chest.</summary>
    private const int QuietLevel = 1;

    public static PlayerEntity Player => EntitiesController.Player;

    /// <summary>Starts the game, and leaves the player in the middle of the range with empty hands.</summary>
    public static void Open(Action<SaveData>? adjust = null)
    {
        Game.Start(Progress.AfterTutorial, adjust);
        Game.StartLevel(0, QuietLevel);
        Quieten();
        Clear();
    }

    /// <summary>Loses the run and starts the next, with the starting weapon.</summary>
    public static void Restart()
    {
        Player.HealthProcessor.Kill();
        Sim.Until(() => Sight.IsShown(PopupType.RevivePopup));
        Finger.Tap("Revive/Close");
        Finger.Tap("Death/Restart");
        Game.WaitForWave();
        Quieten();
    }

    /// <summary>Removes the enemies and all that the player holds.</summary>
    public static void Clear()
    {
        EntitiesController.ClearAllEnemies();
        RunSetup.DropEverything();
        Player.Position = Vector3.Zero;
    }

    /// <summary>Hands the player a weapon or an accessory, as the shop would.</summary>
    public static ItemData Give(ItemType type, string id, ItemRarity rarity = ItemRarity.Default)
    {
        var item = ItemFactory.CreateItemData(ItemFactory.GetConfigByID(id, type), rarity)
            ?? throw Sim.Failure($"There is no {type} '{id}'.");
        LoadoutController.AddItem(item);
        return item;
    }

    /// <summary>A goon that has arrived and then stopped thinking. It still hurts on touch.</summary>
    public static EnemyEntity Dummy(Vector2 position, int health = 10_000) => Dummies([position], health)[0];

    public static List<EnemyEntity> Dummies(IEnumerable<Vector2> positions, int health = 10_000)
    {
        var config =
            Content.Parse<EnemyConfig>($"{{include: DataAssets/Configs/Entities/AlienGoon, maxHealth: {health}, isknokable: false}}");
        EntitiesController.StartEnemySpawn();
        var placed = positions.Select(position => (Dummy: EntitiesController.SpawnEnemy(config, position)!, Position: position)).ToList();
        EntitiesController.StopEnemySpawn();
        Sim.Until(() => placed.TrueForAll(entry => entry.Dummy.CollisionProcessor is { IsTriggerActive: true, IsTargetActive: true }));
        foreach (var (dummy, position) in placed)
        {
            dummy.EntityStateMachine.SwitchAIState(false);
            dummy.Position = position.WithDepthFromY();
        }

        return placed.ConvertAll(entry => entry.Dummy);
    }

    /// <summary>Swaps the ability that a prepared save has equipped.</summary>
    public static void EquipAbility(SaveData save, string id)
    {
        var ability = new MetaLoadoutItemDTO(id, ItemType.Ability, ItemRarity.Default, 1);
        save.EquippedItems.RemoveAll(item => item.ItemType == ItemType.Ability);
        save.EquippedItems.Add(ability);
        save.AllItems.Add(ability);
    }

    public static int HealthLost(this Entity entity) => entity.HealthProcessor.MaxHealth - entity.HealthProcessor.CurrentHealth;

    private static void Quieten()
    {
        WaveController.SetInfiniteWaveTime();
        EntitiesController.StopEnemySpawn();
        EntitiesController.ClearAllEnemies();
    }
}
