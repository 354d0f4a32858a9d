/*
 * Puts enemies through their whole life in simulated time: arriving, attacking, being hurt, dying,
 * going back to their pool and coming out again. Arena.Spawn draws an enemy that still has to
 * arrive, and Arena.Place gives one that is ready to fight, while Scene.LoadText builds special
 * ones whose graph is replaced by a few states. What an enemy is doing is read as the name of its
 * graph state. Enemies are pooled, so many tests disturb one, clear it away and use Reuse to get
 * that very object back, looking for traces of its former life.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tests.Combat;

/// <summary>Enemies in the real scene, with their real templates and graphs.</summary>
public class EnemyTests
{
    /// <summary>
    /// Looks the player up on each use, so it has to be read after the arena or level has been
    /// opened.
    /// </summary>
    private static HealthProcessor PlayerHealth => Arena.Player.HealthProcessor;

    [Fact]
    public void AWaveSendsEnemiesOnItsTicksWhoDieToWeaponsAndDropChips() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 1);
        // The list can hold entities of other kinds, so only real enemies are looked for before
        // the first tick.
        Assert.DoesNotContain(EntitiesController.Enemies, entity => entity is EnemyEntity);

        Sim.Seconds(1.1f);
        var arriving = EntitiesController.Enemies.OfType<EnemyEntity>().ToList();
        Assert.NotEmpty(arriving);
        // Enemies that are still arriving have their trigger off, so nothing can touch them yet.
        Assert.All(arriving, enemy => Assert.False(enemy.CollisionProcessor.IsTriggerActive));

        // Nothing in the test kills an enemy, so the first kill has to come from the player's own
        // weapons.
        Sim.Until(() => EntitiesController.WaveKillCount > 0, 15f);
        Assert.NotEmpty(WaveCurrencyController.Entries);
    });

    [Fact]
    public void APooledEnemyWearsTheHatOfItsPresentRank() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var veteran = Arena.Place("AlienGoon3", new Vector2(4f, 0f));
        var figure = veteran.VisualsProcessor.SkeletonAnimation!;
        Assert.Equal("Rank3Hat", figure.GetAttachment("Hat")?.Name);

        // Initialising the same object with the config without a rank stands in for its reuse. The
        // hat must be taken off, not just left unchanged.
        veteran.Init(ConfigOf("AlienGoon"));
        Assert.Null(figure.GetAttachment("Hat"));
    });

    [Fact]
    public void AWaveRefillsToItsLimitsAndSendsItsUniqueEnemiesOneByOne() => Sandbox.Run(() =>
    {
        Game.Start();
        // The level's config is changed before the level starts, so that the wave is built from
        // these two lists.
        var level = LevelController.GetLevelConfig(0, 1);
        level.EasyEnemies = [new() { Config = ConfigOf("AlienGoon"), AppearWaveMinAmount = 2, AppearWaveMaxAmount = 5 }];
        level.EasyWaveEnemies = [new() { Config = ConfigOf("Borg"), Amount = 2 }];
        Game.StartLevel(0, 1);
        WaveController.CurrentWaveTime = 60f;
        // With no weapons and a player who cannot die, only the wave itself and the call to
        // KillAllEnemies change the counts.
        Arena.Disarm();
        Arena.Player.IsGod = true;
        (int, int) Counts() => (EntitiesController.GetEnemyCount("AlienGoon"), EntitiesController.GetEnemyCount("Borg"));

        Sim.Seconds(2.5f);
        // The minimum of 2 goons comes first and the Borg not yet. By 5.5 s the goons have reached
        // their maximum of 5 and one Borg has joined.
        Assert.Equal((2, 0), Counts());
        Sim.Seconds(3f);
        Assert.Equal((5, 1), Counts());
        EntitiesController.KillAllEnemies();
        Sim.Seconds(10f);
        // After everyone is killed, the goons fill up to 5 again, while the second and last Borg
        // of its Amount of 2 takes the first one's place.
        Assert.Equal((5, 1), Counts());
    });

    [Fact]
    public void AnEnemyPlacedByHandFightsAndThenJoinsItsPool() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        // This goon is built from text and registers itself, so it has never been in a pool. Reuse
        // can only find it if its death put it there.
        var goon = Scene.LoadText("""
            include: Entities/Enemies/AlienGoon
            position: [4, 0]
            AutoRegisterEntity: {entity: ., config: DataAssets/Configs/Entities/AlienGoon}
            """).Require<EnemyEntity>();
        Sim.Until(() => PlayerHealth.CurrentHealth < PlayerHealth.MaxHealth);
        goon.HealthProcessor.Kill();
        Sim.Until(() => !goon.Owner.IsActive);

        Reuse(goon, "AlienGoon", Vector2.One);

        // The enemy must be listed exactly once: a second registration on its reuse would fail
        // this.
        Assert.Single(EntitiesController.Enemies, goon);
    });

    [Fact]
    public void AnEnemyPooledFrozenAtAWallComesBackFree() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        // Half the level's width is the x of the wall, so the goon starts out right against it.
        var edge = LevelController.CurrentLevelConfig.LevelSize.LevelSizeWidth / 2f;
        var goon = Arena.Place("AlienGoon", new Vector2(edge, 0f));
        var figure = goon.VisualsProcessor.SkeletonAnimation!;
        goon.SetIsAttaking(true);
        // The player's death freezes the figure, and the wait makes sure that both the wall
        // contact and the frozen time scale are in place before the enemy is pooled.
        PlayerHealth.Kill();
        Sim.Until(() => goon.CollisionProcessor.IsTouchedWall && figure.TimeScale == 0f, 1f);

        EntitiesController.ClearAllEnemies();
        Reuse(goon, "AlienGoon", Vector2.One);

        Assert.Equal((false, false, 1f), (goon.CollisionProcessor.IsTouchedWall, goon.IsAttaking, figure.TimeScale));
    });

    [Fact]
    public void ACrowdNeitherStacksNorIsPressedThroughTheWall() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        var crowd = Enumerable.Range(0, 60).Select(_ => Arena.Place("AlienGoon", CoordUtil.GetRandomPosition())).ToList();
        // Steering into a corner draws the whole crowd after the player and presses it against the
        // walls.
        Finger.Steer(Vector2.One);
        Sim.Seconds(15f);

        var places = crowd.ConvertAll(goon => goon.Owner.Position2D);
        Assert.All(places, place => Assert.True(CoordUtil.IsPointInsideMap(place), $"{place} is outside"));
        // For each goon the distances to all of them are sorted. The first is 0, the distance to
        // itself, so the second belongs to its nearest neighbour; two goons on one spot would give
        // 0 here.
        var closest = places.Min(place => places.Select(other => Vector2.Distance(place, other)).Order().ElementAt(1));
        // The lower bound rules out stacking, and the upper one shows that they really did crowd
        // together.
        Assert.InRange(closest, 0.3f, 1f);
    });

    [Theory]
    [InlineData("AlienGoon", StatType.Damage)]
    [InlineData("ReconDrone", StatType.Damage)]
    [InlineData("AlienGoonGuard", StatType.Damage)]
    [InlineData("Borg", StatType.Damage)]
    [InlineData("AlienSniper", StatType.RangedDamage)]
    [InlineData("StrikeDrone", StatType.RangedDamage)]
    [InlineData("AlienHeavy", StatType.RangedDamage)]
    public void EachKindHurtsAPlayerWhoStandsStill(string id, StatType attack) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var enemy = Arena.Place(id, new Vector2(4.5f, 1f));
        IDamageSource? cause = null;
        // Remembers what caused the damage, and the wait below ends as soon as there is a cause.
        PlayerHealth.OnDamageTaken += (source, _) => cause = source;

        Sim.Until(() => cause is not null, 12f);

        // For enemies that use Damage the source is the enemy itself. For those that use
        // RangedDamage it has to be something else, such as what they fired or threw.
        Assert.Equal(attack == StatType.Damage, ReferenceEquals(cause, enemy));
        // The stat is cut to a whole number before it is compared, because that is how the source
        // reports its damage.
        Assert.Equal((int)enemy.GetStat(attack).GetValue(), cause!.GetDamage(out _));
    });

    /// <summary>
    /// The last two numbers are the direction in which the player walks: straight away from the bot
    /// that explodes, and sideways out of the line of the others.
    /// </summary>
    [Theory]
    [InlineData("SpiderBot", "Detonate", -1f, 0f)]
    [InlineData("Borg", "Charge", 0f, 1f)]
    [InlineData("StrikeDrone", "Fire", 0f, 1f)]
    [InlineData("AlienSniper", "Shoot", 0f, 1f)]
    [InlineData("AlienHeavy", "Lob", 0f, 1f)]
    public void AnAnnouncedAttackIsDodgedByWalking(string id, string attack, float x, float y) => Sandbox.Run(() =>
    {
        const float ReactionSeconds = 0.35f;
        Arena.OpenEmpty();
        // The player and the enemy share the same height, so the attack comes along the x axis and
        // walking up leaves its line.
        Arena.Player.Position = new Vector3(0f, -5f, -5f);
        var enemy = Arena.Place(id, new Vector2(5f, -5f));
        Sim.Until(() => Arena.StateOf(enemy) == attack);
        // Waits as long as a person needs to react, so the warning has to last longer than this to
        // be fair.
        Sim.Seconds(ReactionSeconds);

        Finger.Steer(new Vector2(x, y));
        Sim.Seconds(2.4f);

        // Full health covers the time before the dodge as well: nothing may have hit the player
        // earlier.
        Assert.Equal(PlayerHealth.MaxHealth, PlayerHealth.CurrentHealth);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpiderBotBlowsUpAndCountsOnceEvenIfShotDownMeanwhile(bool isShotDown) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var spider = Arena.Place("SpiderBot", new Vector2(3f, 0f));
        Sim.Until(() => Arena.StateOf(spider) == "Detonate");
        // The kill falls into the countdown, after it has begun and before the blast.
        Sim.Seconds(0.6f);
        if (isShotDown)
            spider.HealthProcessor.Kill();
        Sim.Seconds(2f);

        // Being shot and blowing up are two ways to die, and together they must still count as one
        // kill. The player is hurt in both cases, so shooting the bot does not stop the blast.
        Assert.Equal(1, EntitiesController.WaveKillCount);
        Assert.True(PlayerHealth.CurrentHealth < PlayerHealth.MaxHealth);
        Assert.False(spider.Owner.IsActive);
    });

    [Fact]
    public void ABlownUpBotIsLeftToItsDeathAndNeverEndsItsCountdown() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        // A graph that would move on if the countdown told it that it had ended.
        var bot = Scene.LoadText("""
            include: Entities/Enemies/SpiderBot
            GraphRunner:
              graph:
                states:
                  Countdown: {do: [!SelfDestructionAction {splashDamageSource: /Combat/Enemy/Splash, damage: 0}], next: Ended}
                  Ended: {}
            """).Require<EnemyEntity>();
        // Position and config are set by hand because this bot does not come out of a pool.
        bot.Owner.Position = new Vector3(4f, 0f, 0f);
        bot.Init(ConfigOf("SpiderBot"));

        Sim.Until(() => !bot.HealthProcessor.IsAlive);
        Sim.Seconds(0.5f);

        // Had the action reported its end, the graph would have followed next and the bot would be
        // in Ended.
        Assert.Equal("Countdown", Arena.StateOf(bot));
    });

    [Theory]
    [InlineData("AlienGoonGuard", "March")]
    [InlineData("Borg", "Charge")]
    [InlineData("SpiderBot", "Detonate")]
    [InlineData("AlienHeavy", "Lob")]
    public void ASecondLifeIsAsCleanAsTheFirst(string id, string interrupted) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        var home = new Vector2(-5f, 4f);
        // The enemy is spawned, not placed, because DescribeArrival has to play the arrival
        // itself, in the first life as in the second.
        var enemy = Arena.Spawn(id, home);
        var firstLife = DescribeArrival(enemy);
        Sim.Until(() => Arena.StateOf(enemy) == interrupted);
        Sim.Seconds(0.2f);
        // From here on, things that DescribeArrival reports are spoilt on purpose: knockback, a
        // stun far longer than the test, flash, transparency and collision. Whatever pooling fails
        // to restore shows up as a difference between the two texts.
        enemy.MovementProcessor.SwitchKnokableState(true);
        enemy.MovementProcessor.ApplyKnockback(Vector2.UnitX, 3f);
        enemy.ApplyStun(60f);
        enemy.VisualsProcessor.DamageBlink();
        enemy.VisualsProcessor.SetSkeletonAlpha(0.2f);
        enemy.CollisionProcessor.SwitchCollisionState(false);
        EntitiesController.ClearAllEnemies();

        // The same home is used again because the description contains the position.
        Reuse(enemy, id, home);

        Assert.Equal(firstLife, DescribeArrival(enemy));
        Assert.Empty(Scene.FindAll<ThrowableProjectile>());
        // Clearing enemies away is not killing them, so the count stays at zero.
        Assert.Equal(0, EntitiesController.WaveKillCount);
    });

    [Fact]
    public void AnEnemyKilledOnItsWayNeverAppears() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var goon = Arena.Spawn("AlienGoon", new Vector2(3f, 0f));
        // An arrival is over by 2.4 s, as DescribeArrival assumes, so at 1.8 s the goon is still
        // on its way.
        Sim.Seconds(1.8f);
        goon.HealthProcessor.Kill();
        Sim.Seconds(0.4f);

        // A height of zero means that the figure did not go on growing after its death.
        Assert.Equal(0f, goon.Owner.LocalScale.Y);
    });

    [Fact]
    public void RegenerationDoesNotRaiseTheDead() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var troll = Content.Parse<EnemyConfig>(
            "{include: DataAssets/Configs/Entities/AlienGoon, additionalStats: [{type: HealthRegeneration, value: 50}]}");
        var health = EntitiesController.SpawnEnemy(troll, new Vector2(6f, 0f))!.HealthProcessor;
        // The health is brought down to 1 so that regeneration has something to fill. Seeing it
        // rise first proves that it works, and only then does staying dead mean anything.
        health.SetCurrentHealth(1);
        Sim.Seconds(0.5f);
        Assert.True(health.CurrentHealth > 1);

        health.Kill();
        Sim.Seconds(0.5f);
        Assert.False(health.IsAlive);
    });

    [Fact]
    public void ARevivePushesEnemiesAwayAndLeavesContainersBe() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        // Crate and goon stand equally far from the player on opposite sides, so only their kind
        // can make the difference.
        var crate = Arena.Spawn<Entity>("Crate", new Vector2(-1.5f, 0f));
        var goon = FiringRange.Dummy(new Vector2(1.5f, 0f));
        goon.MovementProcessor.SwitchKnokableState(true);

        Arena.Player.KnockbackEnemies();
        Sim.Seconds(0.5f);

        // The goon moves from 1.5 to 4.5, a push of 3 units, while the crate may not move at all.
        Assert.Equal(4.5f, goon.Position.X, 0.01f);
        Assert.Equal(-1.5f, crate.Position.X);
    });

    [Fact]
    public void AGuardIsSafeUntilItsBarrierIsShotAway() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 1);
        WaveController.PauseWave();
        Arena.Player.IsGod = true;
        var guard = Arena.Place("AlienGoonGuard3", new Vector2(4f, 0f));
        Sim.Until(() => guard.BarrierProcessor!.IsBarrierActive());
        Sim.Until(() => !guard.BarrierProcessor!.IsBarrierActive());
        // Checked as soon as the barrier has gone down, so any damage that leaked through it would
        // show.
        Assert.Equal(0, guard.HealthLost());
        // The shield's remaining health may be negative in the log, because the last hit can take
        // more than was left.
        Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Log } &&
                                          Regex.IsMatch(entry.Message, @"^\[ProtectionBarrier\] Damage Take \d+ currentShieldHealth -?\d+$"));

        Sim.Until(() => !guard.HealthProcessor.IsAlive);
    });

    [Fact]
    public void ABulletReusedWhileItSwellsStillReachesFullSize() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        Arena.Place("AlienSniper", new Vector2(5f, 0f));
        // The second sniper starts 0.3 s later, so its shot follows the first one's, which leaves
        // time to rearrange the pool.
        Sim.Seconds(0.3f);
        Arena.Place("AlienSniper", new Vector2(-5f, 0f));
        Sim.Until(() => Scene.FindAll<Projectile>().Count == 1);
        var bullet = Scene.FindAll<Projectile>()[0];
        // Takes the bullet back while it is still growing, which is the state that a reuse has to
        // clear.
        bullet.DestroyProjectile();
        // Leaves it alone in its pool, so that the second sniper is handed it.
        while (ProjectileFactory.Instance.GetProjectile(bullet.Type) is { } taken && taken != bullet)
            taken.Owner.Position2D = new Vector2(100f);
        // The loop ends with the bullet drawn or the pool giving nothing more. Handing it back now
        // makes it the one at hand for the next shot, while the others lie far away.
        bullet.DestroyProjectile();

        Sim.Until(() => bullet.Owner.IsActive, 1f);
        Sim.Seconds(1.05f);

        Assert.Equal(Vector3.One, bullet.Owner.LocalScale);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HostagesAreLeftAloneAndLeaveWithTheRun(bool isRestarted) => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 1);
        var hostage = Arena.Spawn<Entity>("Hostage", new Vector2(2f, 0f));
        Arena.Place("AlienGoon6", new Vector2(3.5f, 0f));
        Sim.Seconds(1.5f);
        // The goon stands within reach of the hostage for 1.5 s, so unchanged health shows that it
        // is no target.
        Assert.Equal("Struggle", Arena.StateOf(hostage));
        Assert.Equal(hostage.HealthProcessor.MaxHealth, hostage.HealthProcessor.CurrentHealth);

        if (isRestarted)
            LevelController.RestartLevel();
        else
            LevelController.QuitLevel();
        // Gives the run one frame to finish removing its objects before they are looked for.
        Sim.Frames();

        Assert.Empty(EntitiesController.Hostages);
        Assert.False(hostage.Exists());
    });

    [Fact]
    public void ClearingTheEnemiesTakesTheDyingAlongAndPoolsEachOnce() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        var goon = Arena.Place("AlienGoon", new Vector2(3f, 0f));
        goon.HealthProcessor.Kill();
        // After two frames the goon is dead but still active, playing its death. This is the
        // moment at which clearing could miss it or pool it twice.
        Sim.Frames(2);
        Assert.True(goon.Owner.IsActive);

        EntitiesController.ClearAllEnemies();
        Assert.False(goon.Owner.IsActive);
        // Long enough for the interrupted death to run to its end, had it not been called off, and
        // to return the goon a second time.
        Sim.Seconds(3f);

        // Twelve draws are more than the ten in stock, so the whole pool is emptied and an enemy
        // that was pooled twice would come out twice.
        var drawn = Enumerable.Range(0, 12).Select(_ => Arena.Spawn("AlienGoon", new Vector2(5f, 0f))).ToList();
        Assert.Distinct(drawn);
    });

    [Fact]
    public void EachKindOfEnemyHasOnePoolStockedWithTen() => Sandbox.Run(() =>
    {
        Game.Start();
        // Configs that share an entity type count once, because the pool belongs to the type and
        // not to the single config.
        var kinds = Content.Load<EntityConfigPool>("DataAssets/Pools/EntityConfigPool").GetEnemyCfg().DistinctBy(config => config.EntityType);

        Assert.Equal(10 * kinds.Count(), Scene.FindAll<EnemyEntity>(includeInactive: true).Count);
    });

    [Fact]
    public void AnEnemyWithoutABarrierMeetsNeitherAnswerToWhetherItIsUp() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var goon = Scene.LoadText("""
            include: Entities/Enemies/AlienGoon
            GraphRunner:
              graph:
                states:
                  Asking:
                    exits:
                      - {when: [!IsBarrierActiveDecision {targetState: true}], to: Up}
                      - {when: [!IsBarrierActiveDecision {targetState: false}], to: Down}
                  Up: {}
                  Down: {}
            """).Require<EnemyEntity>();
        goon.Init(ConfigOf("AlienGoon"));
        Sim.Seconds(0.5f);

        // Both exits ask about the barrier, one for up and one for down. An enemy that has none
        // satisfies neither and stays where it is.
        Assert.Equal("Asking", Arena.StateOf(goon));
    });

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(1.4f)]
    public void AThrowerKilledBeforeItsThrowThrowsNothing(float secondsIntoTheAttack) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        var thrower = Arena.Place("AlienHeavy", new Vector2(4f, 0f));
        Sim.Until(() => Arena.StateOf(thrower) == "Lob");
        // Waits until no throw is left in the scene, so that the count below starts from nothing.
        Sim.Until(() => Scene.FindAll<ThrowableProjectile>().Count == 0);
        Sim.Seconds(secondsIntoTheAttack);
        // Depending on the moment, a throw may already be out. It is counted, because the death
        // only has to prevent further ones.
        var thrown = Scene.FindAll<ThrowableProjectile>().Count;

        thrower.HealthProcessor.Kill();
        // Keeps the highest count over 120 frames. A throw that ends in the meantime does not
        // lower it, and a new one beside it would raise it.
        var most = 0;
        for (var frame = 0; frame < 120; frame++, Sim.Frames())
            most = Math.Max(most, Scene.FindAll<ThrowableProjectile>().Count);

        Assert.Equal(thrown, most);
    });

    [Fact]
    public void AThrowerKilledBetweenThrowsFailsAsSoonAsItsRestIsOver() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        // One volley of three throws with a rest of 1 s between them; a failure of the action is
        // made visible as the state Failed.
        var thrower = Scene.LoadText("""
            include: Entities/Enemies/AlienHeavy
            GraphRunner:
              graph:
                states:
                  Lob:
                    do: [!ThrowProjectileAction {throwUtilityPrefab: /Combat/Enemy/Throw, numVolley: 1, shotsPerVolley: 3, shotDelay: 1}]
                    onFailure: Failed
                  Failed: {}
            """).Require<EnemyEntity>();
        thrower.Owner.Position = new Vector3(4f, 0f, 0f);
        thrower.Init(ConfigOf("AlienHeavy"));
        Sim.Until(() => Scene.FindAll<ThrowableProjectile>().Count > 0);

        // Killed in the rest after its first throw: it must not wind up for another before it gives up.
        thrower.HealthProcessor.Kill();
        // One second of rest plus two frames of slack: a thrower that wound up for its second
        // throw first would still be in Lob.
        Sim.Seconds(1f + 2 * Sim.FrameSeconds);

        Assert.Equal("Failed", Arena.StateOf(thrower));
    });

    [Fact]
    public void AnEnemyKilledInTheMiddleOfAnAttackKeepsToItsDeath() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        // The fans go on after the death, and each one winds up again.
        var shooter = Scene.LoadText("""
            include: Entities/Enemies/AlienHeavy
            GraphRunner:
              graph:
                any: [{when: [!IsDeadDecision {}], to: Dead}]
                states:
                  Seekers:
                    do: [!ShootHomingProjectileAction {projectilePrefab: /Combat/Enemy/Seeker, numberOfShots: 5, projectileCount: 1, attackDelay: 0.1, shotDelay: 0.2}]
                  Dead: {do: [!DeathAction {}]}
            """).Require<EnemyEntity>();
        shooter.Owner.Position = new Vector3(4f, 0f, 0f);
        shooter.Init(ConfigOf("AlienHeavy"));
        var visuals = shooter.VisualsProcessor;
        Sim.Until(() => Scene.FindAll<HomingProjectile>().Count > 0);

        shooter.HealthProcessor.Kill();
        // The death pose is waited for before collecting begins, so the last pose of the attack is
        // not counted.
        Sim.Until(() => visuals.CurrentAnimationType == EntityAnimationType.Death);
        var poses = new HashSet<EntityAnimationType>();
        // Stops after 90 frames or when the body is switched off. Any wind-up in between would add
        // a second pose to the set.
        for (var frame = 0; frame < 90 && shooter.Owner.IsActive; frame++, Sim.Frames())
            poses.Add(visuals.CurrentAnimationType);

        Assert.Equal([EntityAnimationType.Death], poses);
    });

    /// <summary>
    /// The cast throws if the id belongs to an entity that is not an enemy.
    /// </summary>
    private static EnemyConfig ConfigOf(string id) => (EnemyConfig)EntityFactory.GetEntityConfig(id)!;

    /// <summary>Draws from the pool until this very enemy comes out, and switches the others off.</summary>
    private static void Reuse(EnemyEntity enemy, string id, Vector2 position)
    {
        // The pattern always matches and only gives the drawn enemy a name, so the loop ends
        // solely when the wanted one comes out. It must therefore be back in its pool, or on its
        // way there, before this is called.
        while (Arena.Spawn(id, position) is var other && other != enemy)
            other.SetActive(false);
    }

    /// <summary>Plays an arrival to its last frame, and tells all that a former life could have left behind.</summary>
    private static string DescribeArrival(EnemyEntity enemy)
    {
        // The length of an arrival; both lives are measured after the same time, so their texts
        // can be compared.
        Sim.Seconds(2.4f);
        var figure = enemy.VisualsProcessor.SkeletonAnimation!;
        var movement = enemy.MovementProcessor;
        // A missing barrier leaves an empty place in the text, which is the same in both lives.
        // State that an enemy gains and that pooling must reset belongs in this list, or the
        // comparison will not notice it.
        return string.Join(
            ' ',
            enemy.Owner.Position2D, Arena.StateOf(enemy), enemy.HealthProcessor.CurrentHealth, enemy.GetStat(StatType.MoveSpeed).GetValue(),
            enemy.IsStunned, enemy.IsAttaking, enemy.BarrierProcessor?.IsBarrierActive(), enemy.CollisionProcessor.IsCollisionActive,
            movement.MoveSpeed, movement.IsKnockable, figure.Alpha, figure.Flash, figure.Clip?.Name, enemy.Owner.LocalScale,
            string.Join(',', enemy.Owner.Children.Where(part => part.IsSwitchedOn).Select(part => part.Name)));
    }
}
