/*
 * Checks the arithmetic behind stats, armour, item bonuses, enemy scaling and abilities, along
 * with timed flags and the creation of run items. Stat and armour rules are called directly, while
 * the other tests start the engine or game inside Sandbox.Run first. Several parse a small config
 * from text, so the numbers they expect can be worked out from the test itself.
 */
namespace Velmora.Tests.Combat;

public class StatAndItemTests
{
    [Fact]
    public void PercentagesAddUpAndScaleOnlyTheRawValue()
    {
        var stat = new Stat(StatType.Damage, 10f);
        stat.ModifyPercentage(20f);
        stat.ModifyPercentage(30f);
        // The percentages are summed before use: 10 × 1.5 = 15, where applying them in turn would
        // give 15.6.
        Assert.Equal(15f, stat.GetValue(), 0.001f);

        stat.ModifyValue(10f);
        // The flat 10 joins the raw value before scaling, so (10 + 10) × 1.5 = 30.
        Assert.Equal(30f, stat.GetValue(), 0.001f);
    }

    /// <summary>
    /// The rows with positive block fit damage × 15 / (15 + block), rounded up: 37 at 15 is 18.5,
    /// so 19. A block of -15 doubles the hit, and even zero damage deals 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 5, 8)]
    [InlineData(37, 15, 19)]
    [InlineData(10, 30, 4)]
    [InlineData(10, -15, 20)]
    [InlineData(0, 0, 1)]
    public void ArmourScalesAHitButNeverStopsIt(int damage, int block, int dealt) =>
        Assert.Equal(dealt, HealthProcessor.ApplyArmor(damage, block));

    [Fact]
    public void AnItemHasTheBonusesUpToItsRarityAndThenItsLevels() => Sandbox.Run(() =>
    {
        Sim.Start();
        var item = Content.Parse<ItemConfig>("""
            {id: hat, uncommonStat: MaxHealth, uncommonValue: 5, rareStat: Damage, rareValue: 3, epicStat: Luck, epicValue: 2,
             statParameter: {type: Block, valuePerLevel: 2}}
            """);

        // Rare includes the Uncommon bonus below it but not the Epic one above. Block is 2 per
        // level, so level 3 gives 6.
        Assert.Equal(
            [(StatType.MaxHealth, 5f), (StatType.Damage, 3f), (StatType.Block, 6f)],
            item.GetStatBonuses(ItemRarity.Rare, level: 3).Select(stat => (stat.Type, stat.GetValue())));
        Assert.Empty(item.GetRarityStatBonuses(ItemRarity.Random));
    });

    [Fact]
    public void AnEnemyGrowsByFlatStepsEachWaveAndReconScalesTheSum() => Sandbox.Run(() =>
    {
        GameApp.StartEngine(Sim.Options());
        var config = Content.Parse<EnemyConfig>("""
            id: goon
            prefab: Entities/Enemies/AlienGoon
            additionalStats: [{type: Damage, value: 25}]
            scalingAttributes: [{type: MaxHealth, value: 5}, {type: Damage, valueType: Percent, value: 10}]
            reconAttributes: [{type: MaxHealth, valueType: Percent, value: 10}]
            """);

        // Two waves add 2 × 5 health, and recon then scales the sum: 20 × 1.1 = 22. The Percent
        // entry among the wave steps still adds its plain number, so damage is 25 + 2 × 10 = 45.
        var stats = config.GetStats(isRecon: true, waveIndex: 2);

        Assert.Equal((22f, 45f), (stats[StatType.MaxHealth].GetValue(), stats[StatType.Damage].GetValue()));
    });

    [Fact]
    public void AnAbilityGrowsWithItsRarityAndStartsOnAFullCooldown() => Sandbox.Run(() =>
    {
        Sim.Start();
        var config = Content.Parse<ActiveAbilityConfig>("""
            id: heal
            activeAbilityType: CombatHeal
            abilityParameters: [{type: Cooldown, value: 20}, {type: Heal, value: 7}]
            scalings: [{type: Cooldown, value: -2}, {type: Radius, value: 1}]
            """);

        // Legendary is 4 as a number, so four scaling steps take the cooldown from 20 to 12. The
        // Radius scaling has no parameter to act on and adds none.
        var ability = AbilityFactory.Create(config, (int)ItemRarity.Legendary);

        Assert.Equal((12f, false), (ability.CurrentCooldown, ability.IsAvailable));
        Assert.Equal(
            [(AbilityParameterType.Cooldown, 12f), (AbilityParameterType.Heal, 7f)],
            ability.Parameters.Select(entry => (entry.Key, entry.Value)));
    });

    [Fact]
    public void AnAbilityThatLacksAParameterDoesNotLoad() => Sandbox.Run(() =>
    {
        Sim.Start();
        // The missing Heal is caught while the config is parsed, before an ability could be
        // created from it.
        var error = Assert.Throws<ContentException>(() => Content.Parse<ActiveAbilityConfig>(
            "{id: heal, activeAbilityType: CombatHeal, abilityParameters: [{type: Cooldown, value: 20}]}"));
        Assert.Contains("lacks the parameters Heal", error.Message);
    });

    [Fact]
    public void TheFirstSpanToEndLowersATimedFlagAndALaterOneLowersItAgain() => Sandbox.Run(() =>
    {
        Sim.Start();
        var stun = new TimedFlag();
        stun.RaiseFor(0.2f);
        stun.RaiseFor(1f);
        Sim.Seconds(0.1f);
        Assert.True(stun.IsRaised);
        // At about 0.5 seconds the 0.2 span has ended and lowered the flag, although the 1 second
        // span is still running.
        Sim.Seconds(0.4f);
        Assert.False(stun.IsRaised);

        stun.RaiseFor(5f);
        Assert.True(stun.IsRaised);
        // The 1 second span from the start runs out at about 1.0, and it lowers the flag long
        // before the new 5 second span ends.
        Sim.Seconds(0.6f);
        Assert.False(stun.IsRaised);
    });

    [Fact]
    public void OnlyWeaponsAndAccessoriesBecomeRunItems() => Sandbox.Run(() =>
    {
        FiringRange.Open();
        var accessory = (AccessoryConfig)ItemFactory.GetConfigByID("BubbleWrap", ItemType.Accessory)!;

        var weapon = ItemFactory.CreateItemData(WeaponFactory.GetWeaponConfig("Axe"), ItemRarity.Rare);
        Assert.Equal((ItemType.Weapon, ItemRarity.Rare), (weapon!.ItemType, weapon.Rarity));
        // An accessory keeps the rarity of its own config whatever is asked for, while a weapon
        // takes the one passed in.
        Assert.Equal(accessory.Rarity, ItemFactory.CreateItemData(accessory, ItemRarity.Legendary)!.Rarity);
        Assert.Null(ItemFactory.CreateItemData(ApparelFactory.GetDefaultApparelConfigs()[0], ItemRarity.Rare));
        Assert.Null(ItemFactory.CreateItemData(AbilityFactory.GetAbilityConfig("HotSauce"), ItemRarity.Rare));
    });
}
