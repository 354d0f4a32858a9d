using static Driver.FiringRange;

namespace Velmora.Tests.Combat;

public class PlayerTests
{
    [Fact]
    public void AnEnemysTouchHurtsOnceASecond() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(4f, 0f));

        Player.Position = dummy.Position;
        Sim.Seconds(2.5f);

        Assert.Equal(3 * dummy.GetDamage(out _), Player.HealthLost());
    });

    [Fact]
    public void ADownedPlayerStaysDownAndSpendsOneRevive() => Sandbox.Run(() =>
    {
        Open();
        Player.StatsProcessor.Modify(StatType.HealthRegeneration, 50f);
        Player.StatsProcessor.Modify(StatType.VampirismChance, 100f);
        Player.StatsProcessor.Modify(StatType.PaidRevival, 1f);
        var dummy = Dummy(new Vector2(2f, 0f));
        Give(ItemType.Weapon, "Axe");

        Player.HealthProcessor.Kill();
        Player.HealthProcessor.Kill();
        dummy.CollisionProcessor.OnDamageRegistered(Player.GetInChildren<MeleeWeaponHitbox>(includeInactive: true)!);
        Sim.Seconds(2.5f);

        Assert.False(Player.HealthProcessor.IsAlive);
        Assert.Equal(1f, Player.GetStat(StatType.PaidRevival).GetValue());
    });

    [Fact]
    public void ANewRunKeepsNothingOfTheLast() => Sandbox.Run(() =>
    {
        Open();
        var fresh = Stats();
        foreach (var accessory in AccessoryFactory.GetAllAccessoryConfigs())
            Give(ItemType.Accessory, accessory.ID);
        Sim.Frames(2);
        Player.EffectProcessor.ApplyEffect(Content.Load<EffectConfig>("DataAssets/Configs/Effects/LiquidCourage"));

        Restart();
        Sim.Seconds(6f);

        Assert.Equal(fresh, Stats());
        Assert.Equal(["Revolver"], Scene.FindAll<Weapon>().Select(weapon => weapon.ConfigID));
        Assert.Empty(Scene.FindAll<RegenShield>());
        Assert.Empty(Scene.FindAll<TrailCollisiosns>());

        static Dictionary<StatType, float> Stats() => Player.StatsProcessor.GetStats().ToDictionary(stat => stat.Key, stat => stat.Value.GetValue());
    });

    [Fact]
    public void TheShieldTakesOneHitAndRechargesAcrossABreak() => Sandbox.Run(() =>
    {
        Open();
        Give(ItemType.Accessory, "BubbleWrap");
        var dummy = Dummy(new Vector2(1.8f, 0f));
        var shield = Player.GetInChildren<RegenShield>(includeInactive: true)!;

        Finger.Steer(Vector2.UnitX);
        Sim.Until(() => !shield.IsUp);
        Assert.Equal(0, Player.HealthLost());
        Sim.Until(() => Player.HealthLost() == dummy.GetDamage(out _));

        EntitiesController.ClearAllEnemies();
        Player.SetActive(false);
        Sim.Seconds(1f);
        Player.SetActive(true);
        Sim.Until(() => shield.IsUp);
    });

    [Fact]
    public void TheFlameTrailBurnsWhatItIsLaidUnder() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(4f, 0f));
        var boots = Give(ItemType.Accessory, "HotBoots");
        Sim.Seconds(0.2f);

        LoadoutController.RemoveItem(boots);
        (Player.Position, dummy.Position) = (dummy.Position, Player.Position);
        Sim.Seconds(3f);

        Assert.True(dummy.HealthLost() > 0);
        Assert.Empty(Scene.FindAll<VoidZone>());
    });

    [Fact]
    public void TheLowHealthBarSurvivesASecondInit() => Sandbox.Run(() =>
    {
        Open();
        var bar = Player.Owner.Find("LowHealthBar")!;

        Player.Init(PlayerConfigProvider.GetPlayerConfig());
        Assert.False(bar.IsActive);
        Player.HealthProcessor.SetCurrentHealth(40);

        Assert.True(bar.IsActive);
        Assert.Equal(0.056f, bar.LocalScale.X, 0.0001f);
    });

    [Fact]
    public void UnknownItemsAreNeverOffered() => Sandbox.Run(() =>
    {
        Open();
        var unlocked = (WeaponFactory.GetUnlockedWeapons().Count, AbilityFactory.GetUnlockedAbility().Count);

        WeaponFactory.AddWeaponToCurrentPool("Spork");
        AbilityFactory.AddAbilityToCurrentPool("Spork");
        Sim.ExpectError("WeaponConfig with ID: Spork");
        Sim.ExpectError("Ability with ID: Spork");

        Assert.Equal(unlocked, (WeaponFactory.GetUnlockedWeapons().Count, AbilityFactory.GetUnlockedAbility().Count));
    });
}
