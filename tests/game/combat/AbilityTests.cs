/*
 * Plays the player's abilities on the firing range and checks their effects on health, stats,
 * buttons and scene objects. Open starts a run, optionally after editing the save, because the
 * equipped ability is taken from there. Most tests then press a button and let simulated time
 * pass; two create an ability from its config and call OnUse, which needs neither button nor
 * loadout. Primary carries the dodge and Secondary the equipped ability, and both are looked up
 * afresh on each use.
 */
using static Driver.FiringRange;

namespace Velmora.Tests.Combat;

public class AbilityTests
{
    private static Button Primary => AbilityController.Instance.PrimaryAbiltiiyButton!.Button;
    private static Button Secondary => AbilityController.Instance.SecondaryAbiltiiyButton!.Button;

    [Theory]
    [InlineData("AirStrike")]
    [InlineData("TeslaCoil")]
    [InlineData("HotSauce")]
    public void AnAttackHurtsOnlyEnemiesInItsReachAndCleansUp(string id) => Sandbox.Run(() =>
    {
        Open(save => EquipAbility(save, id));
        // One dummy stands close by and the other six units up, so the same attack has to reach
        // the first and miss the second.
        var (near, far) = (Dummy(new Vector2(1.1f, -0.4f)), Dummy(new Vector2(0f, 6f)));

        Press(Secondary);
        Assert.False(Secondary.Interactable);
        // Twelve seconds let the slowest attack finish, so zones or strikes found afterwards are
        // leftovers.
        Sim.Seconds(12f);

        Assert.InRange(near.HealthLost(), 50, 1000);
        Assert.Equal(0, far.HealthLost() + Player.HealthLost());
        Assert.Empty(Scene.FindAll<VoidZone>());
        Assert.Empty(Scene.FindAll<AirStrikeUtility>());
    });

    [Fact]
    public void TheHealArmoursThePlayerForAWhile() => Sandbox.Run(() =>
    {
        Open(save => EquipAbility(save, "CombatHeal"));
        // Health is lowered first to leave room for the heal; at full health there would be
        // nothing to restore.
        Player.HealthProcessor.SetCurrentHealth(10);

        Press(Secondary);

        var heal = AbilityFactory.GetAbilityConfig("CombatHeal")!.GetParameterValue(AbilityParameterType.Heal);
        Assert.Equal(10 + heal, Player.HealthProcessor.CurrentHealth);
        Assert.True(Player.GetStat(StatType.Block).GetValue() > 0f);
        // The armour has to go back to exactly zero, not merely shrink.
        Sim.Until(() => Player.GetStat(StatType.Block).GetValue() == 0f, 10f);
    });

    [Fact]
    public void TheDodgeWorksWithoutASecondAbilityAndRollsThroughAnEnemyUnhurt() => Sandbox.Run(() =>
    {
        Open(save => save.EquippedItems.RemoveAll(item => item.ItemType == ItemType.Ability));
        // The short walk turns the player to the right, the way the dodge will go. It comes before
        // the dummy is placed, because the dummy's position is measured from where the player
        // stops.
        Finger.Steer(Vector2.UnitX);
        Sim.Seconds(0.1f);
        Finger.Steer(Vector2.Zero);
        var dummy = Dummy(Player.Owner.Position2D + new Vector2(2f, 0f));

        Press(Primary);
        Sim.Seconds(0.6f);

        Assert.False(Secondary.Owner.IsActive);
        // The dummy starts two units ahead, so ending more than two units beyond it means that the
        // roll went through it and did not stop against it.
        Assert.True(Player.Position.X > dummy.Position.X + 2f);
        Assert.Equal(0, Player.HealthLost());
    });

    [Fact]
    public void AnAbilityPutAwayAfterARunIsGoneInTheNext() => Sandbox.Run(() =>
    {
        Open();
        Assert.True(Secondary.Owner.IsActive);

        MetaLoadoutController.UnequipItem(MetaLoadoutController.GetEquippedAbility()!.ID);
        Restart();
        // The buttons are refreshed after the restart so that they reflect the changed loadout.
        AbilityController.Instance.RefreshAbilities();

        Assert.False(Secondary.Owner.IsActive);
        Assert.True(Primary.Interactable);
    });

    [Fact]
    public void BlinkingAHiddenButtonOnlyStopsItsGrowingAndShrinking() => Sandbox.Run(() =>
    {
        Open();
        var button = AbilityController.Instance.PrimaryAbiltiiyButton!;
        AbilityController.Instance.StartBlinkingAbilityButton(button, 6);
        Sim.Seconds(0.2f);
        var group = button.Require<Group>();
        // The state in mid-blink serves as the yardstick: a second call on the hidden button must
        // neither reset it nor carry it on.
        var midBlink = (button.Owner.LocalScale, group.Alpha);
        Assert.NotEqual((Vector3.One, 1f), midBlink);

        button.Owner.SetActive(false);
        AbilityController.Instance.StartBlinkingAbilityButton(button, 6);
        Assert.Equal(midBlink, (button.Owner.LocalScale, group.Alpha));
        Sim.Seconds(0.2f);

        // Only the scale is compared now; the alpha is left out because the test promises nothing
        // about it after this point.
        Assert.Equal(midBlink.LocalScale, button.Owner.LocalScale);
    });

    [Fact]
    public void AHotSauceWithoutAnIntervalStillEndsItsTrail() => Sandbox.Run(() =>
    {
        Open();
        // The zero SpawnInterval is the case under test. With a skill of 1 s and zones that live
        // 0.5 s, the trail should be gone long before the ten seconds below run out.
        var config = Content.Parse<ActiveAbilityConfig>("""
            include: DataAssets/Items/Abilities/HotSauce
            abilityParameters:
              - {type: Cooldown, value: 18}
              - {type: SkillDuration, value: 1}
              - {type: SpawnInterval, value: 0}
              - {type: Damage, value: 7}
              - {type: AttackInterval, value: 0.5}
              - {type: VoidZoneLifeTime, value: 0.5}
              - {type: Radius, value: 0.9}
              - {type: VoidZoneColliderSize, value: 1}
            """);

        AbilityFactory.CreateActiveAbility(config, rarity: 0).OnUse();
        Sim.Seconds(0.5f);
        Assert.NotEmpty(Scene.FindAll<VoidZone>());

        Sim.Until(() => Scene.FindAll<VoidZone>().Count == 0, 10f);
    });

    [Fact]
    public void APressLocksItsButtonAtOnceThoughCooldownsStandStill() => Sandbox.Run(() =>
    {
        Open(save => EquipAbility(save, "CombatHeal"));
        // With updates off, no cooldown tick can lock the button later, so the press itself has to
        // do it.
        AbilityController.Instance.ShouldUpdate = false;
        AbilityController.Instance.RefreshAbilities();
        Assert.True(Secondary.Interactable);

        Finger.Tap(Secondary);

        Assert.Equal((false, true), (Secondary.Interactable, Primary.Interactable));
    });

    [Fact]
    public void AnAirStrikesRocketVanishesAtImpact() => Sandbox.Run(() =>
    {
        Open();
        Dummy(new Vector2(2f, 0f));
        AbilityFactory.CreateActiveAbility(AbilityFactory.GetAbilityConfig("AirStrike")!, rarity: 0).OnUse();
        var strike = Assert.Single(Scene.FindAll<AirStrikeUtility>());
        var rocket = strike.Owner.Find("Rocket")!.Require<WorldSprite>();
        var blast = strike.Owner.Find("Blast")!.Require<CapsuleCollider>();

        // The blast's collider switching on marks the impact, and the rocket is checked in that
        // same moment, before another frame can hide it.
        Sim.Until(() => blast.Enabled);
        Assert.False(rocket.Enabled);
    });

    private static void Press(Button button)
    {
        // Waits out any cooldown, so that the tap meets a button that accepts it.
        Sim.Until(() => button.Interactable);
        Finger.Tap(button);
    }
}
