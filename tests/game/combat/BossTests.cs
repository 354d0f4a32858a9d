/*
 * Runs boss fights and the attacks that belong to them in simulated time. Arena.Summon brings a
 * boss in with its own level and cutscene, while Arena.OpenEmpty gives a bare arena for trying out
 * a single missile, seeker or orbit. Progress is read from the name of the state in the boss's
 * graph, so the states named here must match those in the content. The long test hands one set of
 * unseen states to Watch again and again, and Watch strikes off what it sees until nothing should
 * be left.
 */
namespace Velmora.Tests.Combat;

/// <summary>The bosses in their own levels, from the cutscene to the end of the run.</summary>
public class BossTests
{
    [Theory]
    [InlineData(EntityType.AlienHeavyBoss)]
    [InlineData(EntityType.DroneTender)]
    [InlineData(EntityType.MineMachine)]
    [InlineData(EntityType.Sandworm)]
    [InlineData(EntityType.Huntress)]
    [InlineData(EntityType.AlienPsyker)]
    public void ABossIsIntroducedShowsAllItsMovesInsideTheArenaAndDiesToWeapons(EntityType kind) => Sandbox.Run(() =>
    {
        var boss = Arena.Summon(kind);
        var health = boss.HealthProcessor;
        // The player has to outlast six watches of 75 seconds each, which no ordinary health is
        // expected to survive.
        Arena.Player.IsGod = true;
        Sim.Until(() => Sight.IsShown(ScreenType.Boss));
        Sim.Until(() => GameplayController.IsGameInProgress);
        // Full health at this point shows that nothing could hurt the boss while it was being
        // introduced.
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Game.Settle();
        Assert.True(Sight.Shows(LevelController.GetBossConfig()!.Name), Sight.Describe());

        // The three states taken out are not moves. Every other state in the graph has to turn up,
        // so a state added to a boss's graph is covered without a change here.
        var unseen = boss.Require<GraphRunner>().Graph.States.Keys.Except(["Arrive", "Stunned", "Dead"]).ToHashSet();
        // Moves may depend on health or on the barrier, so each level of health is watched twice,
        // with any barrier broken in between. A boss without a barrier processor gives null, which
        // is not true, and skips the breaking.
        foreach (var percent in new[] { 100, 45, 25 })
        {
            Watch(boss, percent, unseen);
            if (boss.BarrierProcessor?.IsBarrierActive() == true)
                boss.GetInChildren<ProtectionBarrier>()!.BreakBarrier();
            Watch(boss, percent, unseen);
        }

        Assert.Empty(unseen);

        // The player now stands still and the weapons alone have to take the last point of health,
        // so that the death comes about as it does in play.
        Finger.Steer(Vector2.Zero);
        health.SetCurrentHealth(1);
        Sim.Until(() => !health.IsAlive, 60f);
        Sim.Until(() => Sight.IsShown(ScreenType.LevelEnd));
        Assert.False(boss.Exists());
    });

    [Fact]
    public void AHitTurnsABossAsWhiteAsAnyOtherFigure() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        // The player, an enemy and a boss are lit by the same call, so a boss whose figure handles
        // the flash differently would stand out.
        Entity[] figures = [Arena.Player, FiringRange.Dummy(new Vector2(4f, 0f)), Arena.Spawn<BossEntity>("AlienHeavyBoss", new Vector2(-4f, 0f))];

        foreach (var figure in figures)
            figure.VisualsProcessor.DamageBlink();

        Assert.All(figures, figure => Assert.Equal(1f, figure.VisualsProcessor.SkeletonAnimation!.Flash));
        // No frame passes before the first check, so the flash has to be full at once and gone two
        // frames later.
        Sim.Frames(2);
        Assert.All(figures, figure => Assert.Equal(0f, figure.VisualsProcessor.SkeletonAnimation!.Flash));
    });

    [Fact]
    public void LeavingInTheMiddleOfAFightLeavesNothingOfItBehind() => Sandbox.Run(() =>
    {
        var boss = Arena.Summon(EntityType.AlienPsyker);
        Arena.Player.IsGod = true;
        // Without weapons the boss keeps the fifth of its health set next, and cannot die before
        // it reaches the state that the test waits for.
        Arena.Disarm();
        boss.HealthProcessor.SetCurrentHealth(boss.HealthProcessor.MaxHealth / 5);
        Sim.Until(() => boss.BarrierProcessor!.IsBarrierActive());
        boss.GetInChildren<ProtectionBarrier>()!.BreakBarrier();
        Sim.Until(() => Arena.StateOf(boss) == "Meteors", 60f);
        // Leaving only makes sense as a test once missiles are in the air, because those are what
        // has to vanish.
        Sim.Until(() => Scene.FindAll<MissileBarrageUtility>().Count > 0);

        GameplayController.Instance.ExitToMainMenu();
        Sim.Seconds(1.5f);
        Assert.Empty(Scene.FindAll<MissileBarrageUtility>());

        // An effect that went down with the boss would log an error as its time runs out.
        Sim.Seconds(25f);
        Assert.False(boss.Exists());
    });

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.4f, true)]
    public void AMissileKillsInsideItsRingAndSparesOutside(float distance, bool survives) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var missile = Scene.Instantiate(Content.Load<MissileBarrageUtility>("Combat/Enemy/Missile"), Vector3.Zero, 0f);
        missile.Init(333, 1f, Arena.Player.Owner, new Vector2(distance, 0f));
        Sim.Seconds(3.6f);
        // The player must still be alive with the warning showing at 3.6 s, and 0.6 s later the
        // missile has struck and is gone. Both checks together pin the impact between 3.6 and 4.2
        // s.
        Assert.True(Arena.Player.HealthProcessor.IsAlive);
        Assert.True(missile.Owner.FindDescendant("Warning")!.IsActive);

        Sim.Seconds(0.6f);

        Assert.Equal(survives, Arena.Player.HealthProcessor.IsAlive);
        Assert.False(missile.Exists());
    });

    [Theory]
    [InlineData(20f, true)]
    [InlineData(0f, false)]
    public void ASeekerTurnsAfterThePlayerUnlessItWasFiredDeadOn(float angle, bool turns) => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var seeker = Scene.Instantiate(Content.Load<HomingProjectile>("Combat/Enemy/Seeker"), new Vector3(-7f, 0f, 0f), angle);
        seeker.Init(damage: 10, vampirism: 0, isCritical: false);
        seeker.SetShouldFollowState(true);

        Sim.Seconds(0.1f);
        // The player jumps down after the shot. A seeker fired at 20 degrees starts out pointing
        // upwards, so a negative Right.Y proves that it turned; one fired at 0 degrees keeps its
        // heading and stays at 0, which is not below it.
        Arena.Player.Position = new Vector3(0f, -6f, -6f);
        Sim.Seconds(0.8f);

        Assert.Equal(turns, seeker.Owner.Right.Y < 0f);
    });

    [Fact]
    public void AnOrbThatIsGoneDropsOutOfItsOrbitAndTheOthersRideOn() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        var orbit = Scene.LoadText("""
            position: [-6, 4]
            BezierPath: {points: [[2, 0], [0, 2], [-2, 0], [0, -2], [2, 0]]}
            ProjectilePathFollower: {path: ., pathHolder: ., speed: 2, endOfPathInstruction: Loop}
            """).Require<ProjectilePathFollower>();
        var template = Content.Load<HomingProjectile>("Combat/Enemy/Seeker");
        orbit.SetMovementState(true);
        orbit.AddProjectile(template);
        // The pause sets the two projectiles apart on the path: at speed 2 the first is about one
        // unit ahead.
        Sim.Seconds(0.5f);
        orbit.AddProjectile(template);
        Sim.Frames();
        var (gone, rider) = (orbit.GetProjectiles()[0], orbit.GetProjectiles()[1]);
        // The projectile is destroyed behind the orbit's back, so the orbit has to notice by
        // itself.
        gone.Owner.Destroy();
        // Remembers the length of the log, so that only entries written after the loss are judged.
        var logged = Sim.Log.Count;

        var path = new List<Vector2>();
        // Frames run in the loop's last clause, so each position is noted before the next frame.
        // Thirty distinct positions mean that the rider never stood still.
        for (var frame = 0; frame < 30; frame++, Sim.Frames())
            path.Add(rider.Owner.Position2D);

        Assert.Equal([rider], orbit.GetProjectiles());
        Assert.Equal(path.Count, path.Distinct().Count());
        Assert.DoesNotContain(Sim.Log.Skip(logged), entry => entry.Kind is LogKind.Error or LogKind.Exception);
    });

    [Fact]
    public void TheIntroductionsBossCannotBeBeatenOrOutrun() => Sandbox.Run(() =>
    {
        // Late progress gives the player a real chance, which makes the boss's survival mean
        // something.
        Game.Start(Progress.LateGame);
        Game.StartLevel(0, 1);
        WaveController.PauseWave();
        var boss = Arena.Spawn("DroneTenderTutorial", new Vector2(0f, 5f));
        CutscenesController.SetCutscene(Content.Load<Timeline>("Timelines/Bosses/DroneTenderTutorial"));
        CutscenesController.PlayCutscene();
        Sim.Seconds(10f);
        Assert.Equal(Arena.Player.HealthProcessor.MaxHealth, Arena.Player.HealthProcessor.CurrentHealth);

        // The boss stands above the player, so this steers down and to the left, away from it, and
        // the player must be caught all the same.
        Finger.Steer(-Vector2.One);
        Sim.Until(() => PlayerEntity.PlayerKnoked, 15f);

        Assert.True(boss.HealthProcessor.IsAlive);
    });

    /// <summary>Lets a boss fight on at one level of health, and strikes off the states that it goes through.</summary>
    private static void Watch(BossEntity boss, int healthPercent, HashSet<string> unseen)
    {
        const float StepSeconds = 0.05f;
        for (var elapsed = 0f; elapsed < 75f; elapsed += StepSeconds)
        {
            // Health is set again at every step, so the weapons cannot wear the boss down between
            // looks. Multiplying comes before dividing because 45 / 100 in whole numbers would be
            // 0.
            boss.HealthProcessor.SetCurrentHealth(boss.HealthProcessor.MaxHealth * healthPercent / 100);
            WalkUpTo(boss);
            Sim.Step(StepSeconds);
            // Removing a state that is not in the set does nothing, so states already seen or left
            // out need no check.
            unseen.Remove(Arena.StateOf(boss)!);
            Assert.True(CoordUtil.IsPointInsideMap(boss.Owner.Position2D), $"{boss.Position} in {Arena.StateOf(boss)}");
            // Minions would only pile up around a player who does not fight.
            foreach (var minion in EntitiesController.Enemies.Where(enemy => enemy != boss).ToList())
                minion.HealthProcessor.Kill();
        }
    }

    /// <summary>
    /// The steering is the vector from player to boss, worked out anew at each step because both of
    /// them move.
    /// </summary>
    private static void WalkUpTo(BossEntity boss) => Finger.Steer(boss.Owner.Position2D - Arena.Player.Owner.Position2D);
}
