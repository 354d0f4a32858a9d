/*
 * Checks how the player takes, avoids and recovers from damage, and how equipment, effects and
 * revives alter that, by running the game and reading its state afterwards. Each test runs inside
 * Sandbox.Run, and all but one begin with Open, which sets the scene that Player, Dummy and Give
 * then work on. Tests move game time with Sim.Seconds, Sim.Frames and Sim.Until, so the order of
 * setup, waiting and asserting matters. Many feed a hit straight to a CollisionProcessor, or place
 * the player on a dummy, to avoid depending on enemy behaviour.
 */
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
        // The touch hurts at once and then after each full second, so 2.5 seconds hold hits at
        // about 0, 1 and 2: three in all.
        Sim.Seconds(2.5f);

        Assert.Equal(3 * dummy.GetDamage(out _), Player.HealthLost());
    });

    [Fact]
    public void ADownedPlayerStaysDownAndSpendsOneRevive() => Sandbox.Run(() =>
    {
        Open();
        // Regeneration and a certain life steal could both bring health back, so they are raised
        // to show that neither lifts a downed player.
        Player.StatsProcessor.Modify(StatType.HealthRegeneration, 50f);
        Player.StatsProcessor.Modify(StatType.VampirismChance, 100f);
        Player.StatsProcessor.Modify(StatType.PaidRevival, 1f);
        var dummy = Dummy(new Vector2(2f, 0f));
        Give(ItemType.Weapon, "Axe");

        Player.HealthProcessor.Kill();
        // The second kill lands on a player who is already down and must not spend another revive.
        Player.HealthProcessor.Kill();
        // Registers a hit by the player's own axe, the event that sets off life steal. The search
        // includes inactive objects, so the blade is found even while it is switched off.
        dummy.CollisionProcessor.OnDamageRegistered(Player.GetInChildren<MeleeWeaponHitbox>(includeInactive: true)!);
        Sim.Seconds(2.5f);

        Assert.False(Player.HealthProcessor.IsAlive);
        Assert.Equal(1f, Player.GetStat(StatType.PaidRevival).GetValue());
    });

    [Fact]
    public void ANewRunKeepsNothingOfTheLast() => Sandbox.Run(() =>
    {
        Open();
        // The snapshot holds plain numbers, not Stat objects, so later changes to the stats cannot
        // alter it. It has to be taken before the first accessory is given.
        var fresh = Stats();
        foreach (var accessory in AccessoryFactory.GetAllAccessoryConfigs())
            Give(ItemType.Accessory, accessory.ID);
        Sim.Frames(2);
        Player.EffectProcessor.ApplyEffect(Content.Load<EffectConfig>("DataAssets/Configs/Effects/LiquidCourage"));

        Restart();
        // The wait gives anything carried over from the old run time to show itself before the
        // stats are compared.
        Sim.Seconds(6f);

        Assert.Equal(fresh, Stats());
        // Accessories can bring weapons of their own, as MinePouch and SnareKit do, so this also
        // proves that those are gone and only the starting weapon is left.
        Assert.Equal(["Revolver"], Scene.FindAll<Weapon>().Select(weapon => weapon.ConfigID));
        Assert.Empty(Scene.FindAll<RegenShield>());
        Assert.Empty(Scene.FindAll<TrailCollisiosns>());

        static Dictionary<StatType, float> Stats() =>
            Player.StatsProcessor.GetStats().ToDictionary(stat => stat.Key, stat => stat.Value.GetValue());
    });

    [Fact]
    public void TheShieldTakesOneHitAndRechargesAcrossABreak() => Sandbox.Run(() =>
    {
        Open();
        Give(ItemType.Accessory, "BubbleWrap");
        var dummy = Dummy(new Vector2(1.8f, 0f));
        var shield = Player.GetInChildren<RegenShield>(includeInactive: true)!;

        Finger.Steer(Vector2.UnitX);
        // Walking right brings the player into the dummy, and that first contact drops the shield
        // without costing health.
        Sim.Until(() => !shield.IsUp);
        Assert.Equal(0, Player.HealthLost());
        Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Log } && entry.Message == dummy.Owner.Name);
        // Contact continues, so the next hit meets no shield. The loss has to equal one whole hit,
        // which rules out a partly absorbed one.
        Sim.Until(() => Player.HealthLost() == dummy.GetDamage(out _));

        // With the enemies gone nothing can knock the shield down again, so the last wait depends
        // only on the recharge surviving the player being switched off and on.
        EntitiesController.ClearAllEnemies();
        Player.SetActive(false);
        Sim.Seconds(1f);
        Player.SetActive(true);
        Sim.Until(() => shield.IsUp);
    });

    /// <summary>
    /// With the source on Edge, which carries the layer and collider, the result is (false, true,
    /// true): shield down, hit reported, health lost. With the source on the parent it is (true,
    /// false, false), so a lookup that climbed to parents would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyASourceOnTheTouchingObjectItselfTakesTheShieldDown(bool isOnTheEdge) => Sandbox.Run(() =>
    {
        Open();
        Give(ItemType.Accessory, "BubbleWrap");
        var shield = Player.GetInChildren<RegenShield>(includeInactive: true)!;
        // The shield must be up before the hazard arrives, or the parent case could mistake a
        // shield that has not risen yet for one that was taken down.
        Sim.Until(() => shield.IsUp);

        // A hazard's edge hurts on its own, or only as part of the hazard above it.
        var hazard = Scene.LoadText("children: {Edge: {layer: EnemyDamageSource, CircleCollider: {radius: 0.4}}}");
        var sting = (isOnTheEdge ? hazard.Find("Edge")! : hazard).Add<Sting>();
        hazard.Position2D = Player.Owner.Position2D;
        Sim.Frames(3);

        // Once the shield is down, standing in the edge hurts.
        Assert.Equal((!isOnTheEdge, isOnTheEdge, isOnTheEdge), (shield.IsUp, sting.HasHit, Player.HealthLost() > 0));
    });

    /// <summary>
    /// A collider on one of these layers without the matching component must be reported by the
    /// name of the touching child, Bare, and must do the player no harm.
    /// </summary>
    [Theory]
    [InlineData("EnemyDamageSource", "Found DamageSource for player, but IDamageSource is null! Name: Bare")]
    [InlineData("TriggerZoneForPlayer", "Found TriggerZone for player, but ITriggerZone is null! Name: Bare")]
    public void AnObjectOnAPlayerLayerWithoutItsPartIsAnError(string layer, string error) => Sandbox.Run(() =>
    {
        Open();
        Sim.ExpectError($"[PlayerCollisionProcessor] {error}");
        // Doubled braces are literal in an interpolated string, so only {layer} is replaced and
        // the three closing pairs end the radius block, Bare and the children.
        var bare = Scene.LoadText($"children: {{Bare: {{layer: {layer}, CircleCollider: {{radius: 0.4}}}}}}");
        bare.Position2D = Player.Owner.Position2D;
        Sim.Frames(3);

        Assert.Equal(0, Player.HealthLost());
    });

    [Fact]
    public void NoHitLandsUnderARaisedShieldThoughARollsEndExposesThePlayer() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(0f, 6f));
        var shield = Give(ItemType.Accessory, "BubbleWrap");
        Player.Dodge();
        // The dummy stands six units away and cannot touch the player, so the hit is registered by
        // hand once the player's trigger is active.
        Sim.Until(() => Player.CollisionProcessor.IsTriggerActive);

        Player.CollisionProcessor.OnDamageRegistered(dummy);
        Assert.Equal(0, Player.HealthLost());

        LoadoutController.RemoveItem(shield);
        Sim.Frames();
        // This is the control: the same call now costs health, which shows that the shield, not an
        // ineffective call, stopped the first hit.
        Player.CollisionProcessor.OnDamageRegistered(dummy);
        Assert.NotEqual(0, Player.HealthLost());
    });

    [Fact]
    public void LifeStealHealsOncePerLockout() => Sandbox.Run(() =>
    {
        Open();
        Give(ItemType.Weapon, "Axe");
        var blade = Player.GetInChildren<MeleeWeaponHitbox>(includeInactive: true)!;
        var dummy = Dummy(new Vector2(0f, 7f));
        // A chance of 100 makes each hit eligible to heal, leaving the lockout as the only thing
        // that can hold one back.
        Player.GetStat(StatType.VampirismChance).SetValue(100f);
        Player.HealthProcessor.OnRegenerationStatChanged(0);
        Player.HealthProcessor.SetCurrentHealth(10);

        // The hits land at about 0, 0.05 and 0.25 seconds. The second falls within the lockout and
        // the third after it, so health goes 10, 11, 11, 12.
        foreach (var pause in (float[])[0.05f, 0.2f, 0f])
        {
            dummy.CollisionProcessor.OnDamageRegistered(blade);
            Sim.Seconds(pause);
        }

        Assert.Equal(12, Player.HealthProcessor.CurrentHealth);
    });

    [Fact]
    public void ALastBlastCannotTakeAWonWaveAwayEvenAsARollEnds() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        Game.StartLevel(2, 3);
        Assert.IsType<LevelEntrance>(LevelEnvironment.CurrentLevelEntrance);
        WaveController.PauseWave();
        Arena.Disarm();
        var spider = Arena.Place("SpiderBot", new Vector2(2.5f, 0f));
        Sim.Until(() => Arena.StateOf(spider) == "Detonate");
        // The roll begins 0.15 seconds into the Detonate state and the wave is won at about 0.6,
        // so that the blast, the end of the roll and the victory fall close together.
        Sim.Seconds(0.15f);
        Player.Dodge();
        Sim.Seconds(0.45f);
        // At 1 health a hit that got through would down the player, and a dodge chance of 0 keeps
        // a lucky dodge from hiding it.
        Player.HealthProcessor.SetCurrentHealth(1);
        Player.GetStat(StatType.DodgeChance).SetValue(0f);

        WaveController.CompleteWave();
        Sim.Seconds(4f);

        Assert.False(PlayerEntity.PlayerKnoked);
        Assert.True(Sight.IsShown(ScreenType.Postwave));
    });

    [Fact]
    public void TrapAccessoriesEachTakeTheirOwnWeaponAway() => Sandbox.Run(() =>
    {
        Open();
        var (mines, snares) = (Give(ItemType.Accessory, "MinePouch"), Give(ItemType.Accessory, "SnareKit"));

        LoadoutController.RemoveItem(mines);
        // A frame has to pass after the removal before the scene is searched. The empty list at
        // the end also shows that Open itself leaves the player no weapon.
        Sim.Frames();
        Assert.Equal(["BearTrap"], Scene.FindAll<Weapon>().Select(weapon => weapon.ConfigID));

        LoadoutController.RemoveItem(snares);
        Sim.Frames();
        Assert.Empty(Scene.FindAll<Weapon>());
    });

    [Fact]
    public void EachSlotWearsItsOwnPieceAndABareOneTheMaleSkinButTheHeadIsHerOwn() => Sandbox.Run(() =>
    {
        // Saved apparel is cleared first so that the pants equipped below are the only piece worn
        // and the other slots are bare.
        Open(save => save.EquippedItems.RemoveAll(item => item.ItemType == ItemType.Apparel));
        var figure = Player.VisualsProcessor.SkeletonAnimation!;
        string[] slots = ["Cap", "Body", "Head", "LegL", "LegR"];
        List<Sprite?> Worn() => [.. slots.Select(figure.GetAttachment)];

        MetaLoadoutController.BodyType = BodyType.Female;
        var pants = ApparelFactory.GetApparelConfig(ApparelSetName.Biker, ApparelSlotType.Pants)!;
        MetaLoadoutController.EquipItem(MetaLoadoutController.AddItem(pants, ItemRarity.Default, 1).ID);
        // The list is filled at once, so it keeps what the game chose. It must be read before the
        // loop, which dresses the same figure by hand to produce the expected sprites.
        var worn = Worn();

        foreach (var slot in slots)
            figure.Dress(slot, slot is "LegL" or "LegR" ? "BikerF" : slot is "Head" ? "BednostF" : "Bednost");
        Assert.Equal(Worn(), worn);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFlameTrailBurnsWhatItIsLaidUnder(bool isAfterABreak) => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(4f, 0f));
        var boots = Give(ItemType.Accessory, "HotBoots");
        // Switching the player off and on while the boots are worn must not stop the trail from
        // being laid.
        if (isAfterABreak)
        {
            Sim.Frames();
            Player.SetActive(false);
            Sim.Frames();
            Player.SetActive(true);
        }
        Sim.Seconds(0.2f);

        // The boots come off before the two swap places, so the flames that burn the dummy were
        // laid earlier, where the player stood. Three seconds then let those flames run out.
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
        // The bar is fetched before the second Init, so the test proves that this same object is
        // still hidden and shown afterwards.
        var bar = Player.Owner.Find("LowHealthBar")!;

        Player.Init(PlayerConfigProvider.GetPlayerConfig());
        Assert.False(bar.IsActive);
        Player.HealthProcessor.SetCurrentHealth(40);

        Assert.True(bar.IsActive);
        Assert.Equal(0.056f, bar.LocalScale.X, 0.0001f);
    });

    [Fact]
    public void UnknownItemsAreNeverOfferedAndAnEmptyPoolOffersNothing() => Sandbox.Run(() =>
    {
        Open(save => save.UnlockedAccessories.Clear());
        // Counts are taken before the unknown IDs are added, since only a comparison shows that
        // the pools did not grow.
        var unlocked = (WeaponFactory.GetUnlockedWeapons().Count, AbilityFactory.GetUnlockedAbility().Count);

        WeaponFactory.AddWeaponToCurrentPool("Spork");
        AbilityFactory.AddAbilityToCurrentPool("Spork");
        AccessoryFactory.AddAccessoryToCurrentPool("Spork");

        Assert.Equal(unlocked, (WeaponFactory.GetUnlockedWeapons().Count, AbilityFactory.GetUnlockedAbility().Count));
        Assert.Null(AccessoryFactory.GetRandomAccessoryConfig(ItemRarity.Rare));
        // These errors are declared after they were logged, while the bare object test declares
        // its error beforehand; Sim.ExpectError works in either order.
        foreach (var kind in (string[])["WeaponConfig", "Ability", "Accessory"])
            Sim.ExpectError($"{kind} with ID: Spork");
        Sim.ExpectError("There's no Rare items in pool");
    });

    [Fact]
    public void AKnockdownEndsARollAndAWaveWonMeanwhileAsksForNoRevive() => Sandbox.Run(() =>
    {
        Open();
        Player.GetStat(StatType.PaidRevival).SetValue(1f);
        Player.Dodge();
        // The knockdown has to come while the roll is still running, so that the roll's end falls
        // due on a player who is already down.
        Sim.Seconds(0.1f);
        Player.HealthProcessor.Kill();

        // Past the end of the roll, the player stays down and out of reach.
        Sim.Seconds(0.6f);
        Assert.Equal((false, false), (Player.InDodgeState, Player.CollisionProcessor.IsTriggerActive));

        // Winning the wave while down must show neither the revive popup nor the death screen, and
        // must leave the revive unspent.
        WaveController.CompleteWave();
        Sim.Seconds(2f);
        Assert.False(Sight.IsShown(PopupType.RevivePopup) || Sight.IsShown(ScreenType.Death));
        Assert.Equal(1f, Player.GetStat(StatType.PaidRevival).GetValue());
    });

    /// <summary>
    /// The rows follow body &amp;&amp; (hurtbox || aimPoint): the body is required, and either of
    /// the other two is enough.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    public void AnEnemyHurtsByTouchOnlyWithItsBodyOnAndItsHurtboxOrAimPoint(bool body, bool hurtbox, bool aimPoint, bool hurts) =>
        Sandbox.Run(() =>
        {
            Open();
            var dummy = Dummy(new Vector2(4f, 0f));
            dummy.CollisionProcessor.SwitchCollisionState(body);
            dummy.CollisionProcessor.SwitchTriggerState(hurtbox);
            dummy.CollisionProcessor.SwitchTargetState(aimPoint);

            Player.Position = dummy.Position;
            // Half a second is enough because the first touch hurts without waiting for the
            // one-second interval.
            Sim.Seconds(0.5f);

            Assert.Equal(hurts, Player.HealthLost() > 0);
        });

    private sealed class Sting : PlainDamageSource
    {
        /// <summary>
        /// Stays true once set, so a single hit anywhere in the simulated frames is still seen by
        /// the assertion.
        /// </summary>
        public bool HasHit { get; private set; }

        public override int GetDamage(out bool isCritical)
        {
            isCritical = false;
            return 5;
        }

        public override void OnDamageDealt(Entity damageReceivingEntity) => HasHit = true;
    }
}
