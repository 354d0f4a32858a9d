using static Driver.FiringRange;

namespace Velmora.Tests.Combat;

public class WeaponTests
{
    [Fact]
    public void EveryWeaponHurtsAnEnemyOnEitherSideAndIsCreditedWithIt() => Sandbox.Run(() =>
    {
        Open();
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
                if (weapon is MineWeapon)
                    LeadOntoTrap(dummy);

                Sim.Until(() => dummy.HealthLost() > 0 && credited.Contains(weapon.InstanceID), 5f, $"{config.ID} hurts at {position}");
            }
        });
    });

    [Fact]
    public void ABulletLosesDamageWithEachEnemyItPassesAndStopsAtItsLimit() => Sandbox.Run(() =>
    {
        Open();
        var row = Dummies([new(2f, 0f), new(3.5f, 0f), new(5f, 0f), new(6.5f, 0f)]);

        Fire(new Vector2(0f, 0.6f), passes: 2);
        Sim.Seconds(1f);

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

        Assert.Equal(100, pair.Sum(dummy => dummy.HealthLost()));
        var taken = Enumerable.Range(0, 30).Select(_ => ProjectileFactory.Instance.GetProjectile(ProjectileType.Narrow)).ToList();
        Assert.Distinct(taken);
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
        Sim.Until(() => Scene.FindAll<TrapProjectile>().Except(older).Any());
        (Player.Position, dummy.Position) = (dummy.Position, Player.Position);
    }
}
