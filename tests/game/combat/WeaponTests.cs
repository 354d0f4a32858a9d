/*
 * Tests weapons, projectiles and the loadout by running the game rather than calling their parts
 * alone. A test that needs the player opens the firing range, places dummies, arms the player with
 * a real weapon through Give or a made-up firearm through Arm, and waits with Sim until something
 * is hit or fired. Fire skips the weapon and launches a pooled bullet directly, for tests that
 * need exact damage and pass counts. The range holds state between steps, so a test that tries
 * several weapons clears it before each.
 */
using static Driver.FiringRange;

namespace Velmora.Tests.Combat;

public class WeaponTests
{
    [Fact]
    public void APooledBulletLooksLikeTheFirearmThatFiresItNow() => Sandbox.Run(() =>
    {
        FiringRange.Open();
        foreach (var id in (string[])["NailGun", "Crossbow"])
        {
            FiringRange.Clear();
            FiringRange.Dummy(new Vector2(3.5f, 0f));
            FiringRange.Give(ItemType.Weapon, id);
            Sim.Until(() => Scene.FindAll<Projectile>().Count > 0);
            Assert.Equal(id, Scene.FindAll<Projectile>()[0].Require<WorldSprite>().Sprite?.Name);

            // The wait lets the bullets leave the scene before the next weapon fires, so that it
            // can draw a used one from the pool and must replace its sprite.
            FiringRange.Clear();
            Sim.Until(() => Scene.FindAll<Projectile>().Count == 0);
        }
    });

    [Fact]
    public void EveryWeaponHurtsAnEnemyOnEitherSideAndIsCreditedWithIt() => Sandbox.Run(() =>
    {
        Open();
        // The set is not emptied between weapons, so the check relies on the InstanceID of the
        // weapon in hand, not on its config ID.
        var credited = new HashSet<string>();
        EntitiesController.OnEnemyDamageTaken += (_, source, _) => credited.Add(source?.GetID() ?? "");

        Assert.All(WeaponFactory.GetAllWeaponConfigs(), config =>
        {
            foreach (var position in (Vector2[])[new(2.2f, 0.6f), new(-1.2f, -0.6f)])
            {
                Clear();
                var dummy = Dummy(position);
                Give(ItemType.Weapon, config.ID, config.MinRarity);
                var weapon = Player.WeaponProcessor.PrimaryWeapons[0]!;
                // A mine hurts only what comes to its trap, so the dummy has to be brought there.
                if (weapon is MineWeapon)
                    LeadOntoTrap(dummy);

                Sim.Until(() => dummy.HealthLost() > 0 && credited.Contains(weapon.InstanceID), 5f, $"{config.ID} hurts at {position}");
            }
        });
    });

    [Fact]
    public void ThePlayersStatsShapeDamagePaceAndRange() => Sandbox.Run(() =>
    {
        Open();
        var weapon = Arm("damage: 10, attackInterval: 1250, attackRange: 500, statScalings: [{statType: MeleeDamage, scalingAmount: 50}]");
        SetStats((StatType.MeleeDamage, 5), (StatType.Damage, 20), (StatType.AttackSpeed, 10), (StatType.AttackRange, 10));
        SetStats((StatType.CriticalChance, 0), (StatType.CriticalModifier, 50));
        // Half of MeleeDamage 5 is 2.5. Unrounded, (10 + 2.5) × 1.2 would be 15, so the expected
        // 14 also pins the order of the steps and their rounding.
        Assert.Equal((14, 1130, 6f), (weapon.GetDamage(out _), weapon.GetAttackInterval(), weapon.GetAttackRange()));

        // Stats not named here keep their values from above, so the critical hit is 14 × 1.5 = 21.
        // The extreme speed and range show the lower limits: 50 for the interval and 2 tiles for
        // the range.
        SetStats((StatType.CriticalChance, 101), (StatType.AttackSpeed, 200), (StatType.AttackRange, -100));
        Assert.Equal((21, 50, 2f), (weapon.GetDamage(out _), weapon.GetAttackInterval(), weapon.GetAttackRange()));
    });

    [Fact]
    public void ABurstOfFansGoesAtTheNearestEnemyThatCanBeAimedAt() => Sandbox.Run(() =>
    {
        Open();
        // The distances from the origin are 6, 3 and 5. The nearest enemy is made untargetable
        // below, which leaves the one at 5 as the right choice.
        var enemies = Dummies([new(-6f, 0f), new(0f, -3f), new(5f, 0f)]);
        enemies[1].CollisionProcessor.SwitchTargetState(false);
        var weapon = Arm("""
            attackInterval: 2000, attackRange: 900, shootType: Burst, burstProjectileAmount: 2, burstInteral: 0.05,
            spreadType: Shotgun, projectileAmount: 3, coneAngle: 90
            """);

        Sim.Until(() => Scene.FindAll<Projectile>().Count > 0);
        // Long enough for the second volley, 0.05 seconds after the first, and far too short for
        // the next attack.
        Sim.Seconds(0.12f);

        Assert.Same(enemies[2], weapon.TargetEntity);
        var offBarrel = Scene.FindAll<Projectile>().Select(shot => Maths.ShortestTurn(weapon.Owner.Rotation, shot.Owner.Rotation));
        // Two volleys of three shots spread over 90 degrees give each of -45, 0 and 45 twice. The
        // angles are measured from the barrel, so the aim itself doesn't matter.
        Assert.Equal([-45, -45, 0, 0, 45, 45], offBarrel.Select(Maths.Round).Order());
    });

    [Fact]
    public void TheStatTextColoursWhatTheRarityChanged() => Sandbox.Run(() =>
    {
        GameApp.StartEngine(Sim.Options());
        var config =
            Firearm("damage: 8, attackInterval: 1450, attackRange: 350, scalings: [{statType: AttackInterval, valuePerTier: -50}]");

        var lines = config.GetStatText(ItemRarity.Legendary).Split('\n');

        Assert.Equal("<color=white>Damage: 8</color>", lines[0]);
        // Legendary takes 200 off the interval, four steps of 50, so 1450 becomes 1250 and reads
        // as 1.25 sec. Only that line is coloured; the unchanged range stays white.
        Assert.Equal(["<color=#FFCC54FF>Attack Interval: 1.25 sec.</color>", "<color=white>Attack Range: 3.5 tiles</color>"], lines[5..]);
    });

    [Fact]
    public void ABulletLosesDamageWithEachEnemyItPassesAndStopsAtItsLimit() => Sandbox.Run(() =>
    {
        Open();
        var row = Dummies([new(2f, 0f), new(3.5f, 0f), new(5f, 0f), new(6.5f, 0f)]);

        Fire(new Vector2(0f, 0.6f), passes: 2);
        Sim.Seconds(1f);

        // Two passes allow three hits, each 20 percent weaker than the one before: 100, 80, 64.
        // The bullet is gone before the fourth dummy.
        Assert.Equal([100, 80, 64, 0], row.Select(dummy => dummy.HealthLost()));
    });

    [Fact]
    public void ABulletThatTouchesTwoEnemiesAtOnceHitsOneAndIsPooledOnce() => Sandbox.Run(() =>
    {
        Open();
        var pair = Dummies([new(3f, 0f), new(5f, 0f)]);
        pair.ForEach(dummy => dummy.CollisionProcessor.SwitchCollisionState(false));
        pair[1].Position = pair[0].Position;

        Fire(new Vector2(0f, 0.6f), passes: 0);
        Sim.Seconds(1f);

        // Either dummy may be the one hit, so only the sum is fixed.
        Assert.Equal(100, pair.Sum(dummy => dummy.HealthLost()));
        // A bullet returned to the pool twice would be handed out twice, and taking 30 would then
        // show the same object again.
        var taken = Enumerable.Range(0, 30).Select(_ => ProjectileFactory.Instance.GetProjectile(ProjectileType.Narrow)).ToList();
        Assert.Distinct(taken);
    });

    [Theory]
    [InlineData(3f, 0.17f, 1f)]
    [InlineData(1f, 1f, 3f)]
    public void EachSwingGoesTheWholeWayAlongThePathAsItIsNow(float firstSize, float firstSeconds, float nextSize) => Sandbox.Run(() =>
    {
        Open();
        Give(ItemType.Weapon, "Chainsaw");
        var weapon = Player.WeaponProcessor.PrimaryWeapons[0]!;
        var follower = weapon.Require<WeaponPathFollower>();
        var path = weapon.Owner.Find("Path")!.Require<BezierPath>();
        const float speed = 28f;

        // The first swing is cut short by a nearer target, or has ended when a farther one stretches the path.
        follower.SetPathSize(firstSize);
        follower.Swing(speed);
        Sim.Seconds(firstSeconds);
        follower.SetPathSize(nextSize);
        follower.Swing(speed);

        var frames = 0;
        // The first frame always runs, even if IsAttacking is not yet set. The limit of 120 frames
        // ends the loop if a swing never finishes.
        for (; frames < 120 && (frames == 0 || weapon.IsAttacking); frames++)
            Sim.Frames();
        // The length is read after the last resize, so the swing must take the time of the new
        // path, give or take one frame. A swing that went on from where the first stopped would be
        // too short.
        Assert.Equal(path.Length / speed, (frames - 1) * Sim.FrameSeconds, Sim.FrameSeconds);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStreamStopsWhenItsTargetGoes(bool isPlayerSwitchedOff) => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(2.5f, 0f));
        Give(ItemType.Weapon, "Flamethrower");
        var weapon = Player.WeaponProcessor.PrimaryWeapons[0]!;
        Sim.Until(() => dummy.HealthLost() > 0);

        EntitiesController.ClearAllEnemies();
        // With false this leaves the player active, so only the loss of the target can stop the
        // stream. With true the player is also off for the half second in which the stream would
        // wind down.
        Player.SetActive(!isPlayerSwitchedOff);
        Sim.Seconds(0.5f);
        Player.SetActive(true);

        Assert.False(weapon.IsAttacking);
        Assert.False(weapon.GetInChildren<BoxCollider>(includeInactive: true)!.Enabled);
    });

    [Fact]
    public void TrapsOfALostRunAreGoneInTheNext() => Sandbox.Run(() =>
    {
        Open();
        Dummy(new Vector2(4f, 0f));
        Give(ItemType.Weapon, "PieMine");
        Sim.Until(() => Scene.FindAll<TrapProjectile>().Count > 0);

        Restart();

        Assert.Empty(Scene.FindAll<TrapProjectile>());
    });

    /// <summary>
    /// Six weapons fill the hands, and a plus stands for one step of rarity. A full loadout first
    /// merges the bought weapon into its twin, else merges a held pair to free a place, else
    /// refuses and changes nothing. With room left, two Axes stay apart.
    /// </summary>
    [Theory]
    [InlineData("Axe Axe Skillet Shotgun Revolver NailGun", "NailGun",
        AddItemStatusCode.Success_MergedNewWeaponIntoExisting, "Axe Axe Skillet Shotgun Revolver NailGun+")]
    [InlineData("Axe Skillet Axe Shotgun Revolver NailGun", "Dynamite",
        AddItemStatusCode.Success_MergedExistingWeaponsAndAddedNew, "Axe+ Skillet Shotgun Revolver NailGun Dynamite")]
    [InlineData("Axe Pitchfork Skillet Shotgun Revolver NailGun", "Dynamite",
        AddItemStatusCode.Fail_NotEnoughSpaceForWeapon, "Axe Pitchfork Skillet Shotgun Revolver NailGun")]
    [InlineData("Axe", "Axe", AddItemStatusCode.Success_NewWeapon, "Axe Axe")]
    public void OnlyAFullLoadoutMergesToMakeRoom(string held, string bought, AddItemStatusCode outcome, string inHands) => Sandbox.Run(() =>
    {
        Open();
        foreach (var id in held.Split())
            Give(ItemType.Weapon, id);

        var offer = ItemFactory.GetWaveBuyable(WeaponFactory.GetWeaponConfig(bought)!, ItemRarity.Default, isFree: true);

        Assert.Equal(outcome, LoadoutController.TryAddItem(offer));
        Assert.Equal(inHands.Split(), ItemFactory.GetEquippedWeapons().Select(weapon => weapon.ID + new string('+', (int)weapon.Rarity)));
    });

    [Fact]
    public void AStreamThatAttacksFasterThanItsWindowStaysLiveBetweenAttacks() => Sandbox.Run(() =>
    {
        Open();
        var dummy = Dummy(new Vector2(2.5f, 0f));
        Give(ItemType.Weapon, "Flamethrower");
        var stream = Player.WeaponProcessor.PrimaryWeapons[0]!.GetInChildren<BoxCollider>(includeInactive: true)!;
        SetStats((StatType.AttackSpeed, 60));
        Sim.Until(() => dummy.HealthLost() > 0);

        var liveFrames = 0;
        // The collider is sampled before each frame is run, so a single frame with the stream off
        // makes the count fall short of 120.
        for (var frame = 0; frame < 120; frame++, Sim.Frames())
            liveFrames += stream.Enabled ? 1 : 0;

        Assert.Equal(120, liveFrames);
    });

    [Fact]
    public void AThrownBodyTiltsUpAsItRisesAndDownAsItFalls() => Sandbox.Run(() =>
    {
        Open();
        Dummy(new Vector2(4f, 0f));
        Give(ItemType.Weapon, "Dynamite");
        Sim.Until(() => Scene.FindAll<ThrowableProjectile>().Count > 0);
        var body = Scene.FindAll<ThrowableProjectile>()[0].Owner.Find("Flying")!;
        Sim.Frames();
        // ShortestTurn gives a signed angle, so a downward tilt reads as negative rather than as
        // nearly a full turn.
        var rising = Maths.ShortestTurn(0f, body.Rotation);

        Sim.Until(() => body.Position2D.X > 3f);
        var falling = Maths.ShortestTurn(0f, body.Rotation);

        Assert.True(rising > 10f && falling < -10f, $"{rising} on the way up, {falling} on the way down");
    });

    [Fact]
    public void ABlastPutAwayInMidBurstComesBackSpent() => Sandbox.Run(() =>
    {
        Open();
        var blast = Scene.LoadText("{layer: EnemyDamageSource, CircleCollider: {radius: 1}, SplashDamageSource: {splashCollider: .}}");
        var collider = blast.Require<CircleCollider>();
        blast.Require<SplashDamageSource>().Activate(shouldDestroy: false);
        Assert.True(collider.Enabled);

        // Switching the object off cuts the burst short before it could turn its collider off
        // itself. Without a reset, the blast would come back still able to hurt.
        blast.SetActive(false);
        blast.SetActive(true);

        Assert.False(collider.Enabled);
    });

    /// <summary>
    /// The text passed in is placed inside the braces of the config, so it must be a
    /// comma-separated list of fields without braces of its own around it.
    /// </summary>
    private static WeaponConfig Firearm(string numbers) =>
        Content.Parse<RangedWeaponConfig>($"{{id: Gun, prefab: Weapons/Held/Revolver, shootingProjectileType: Narrow, {numbers}}}");

    /// <summary>
    /// Returns the first primary weapon, so the player's hands must be empty before the call.
    /// </summary>
    private static Weapon Arm(string numbers)
    {
        LoadoutController.AddItem(WeaponFactory.CreateData(Firearm(numbers), ItemRarity.Default));
        return Player.WeaponProcessor.PrimaryWeapons[0]!;
    }

    private static void SetStats(params (StatType Type, float Value)[] stats)
    {
        foreach (var (type, value) in stats)
            Player.GetStat(type).SetValue(value);
    }

    /// <summary>
    /// Rotation 0 sends the bullet along the positive X axis, where the tests line up their
    /// dummies.
    /// </summary>
    private static void Fire(Vector2 from, int passes)
    {
        var bullet = ProjectileFactory.Instance.GetProjectile(ProjectileType.Narrow)!;
        bullet.Owner.Position2D = from;
        bullet.Owner.Rotation = 0f;
        bullet.Init("", "", damage: 100, knockback: 0f, vampirism: 0, passes, damageReduction: 20, isCritical: false);
    }

    private static void LeadOntoTrap(EnemyEntity dummy)
    {
        var older = Scene.FindAll<TrapProjectile>();
        // Only a trap laid after the call counts, since older ones may still be in the scene. The
        // swap then puts the dummy where the player stood; the tuple reads both positions before
        // it writes either.
        Sim.Until(() => Scene.FindAll<TrapProjectile>().Except(older).Any());
        (Player.Position, dummy.Position) = (dummy.Position, Player.Position);
    }
}
