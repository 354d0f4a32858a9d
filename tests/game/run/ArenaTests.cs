/*
 * Plays levels and single hazards in the sandbox and checks where entities spawn, when hazards
 * hurt, and how they make way for one another. The tests step time themselves through Sim, at 60
 * frames to a second in the loops, so that each check falls at a chosen moment. Hazards are either
 * made by hand through HazardFactory, then given their config, or left to the level and found in
 * the scene.
 */
using static Velmora.Tests.Run.RunSteps;

namespace Velmora.Tests.Run;

public class ArenaTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLevelOfAWorldSpawnsInsideItsWalls(int world) => Sandbox.Run(() =>
    {
        Game.Start();
        RunSetup.ShieldPlayer();
        DifficultyController.SetDifficulty(LevelDifficulty.Hard);
        // World 0 leaves out its first level config; the other worlds are walked from their first.
        foreach (var level in LevelController.GetWorldConfig(world).LevelConfigs.Skip(world == 0 ? 1 : 0))
        {
            Game.StartLevel(world, level.LevelIndex, wave: 3, LevelDifficulty.Hard);
            Finger.Steer(Vector2.One);
            Sim.Seconds(6f);
            Finger.Steer(Vector2.Zero);

            // The map is centred on the origin, so half its size is the upper right corner: 20 by
            // 12 gives (10, 6). Six seconds of steering that way must end within 1 unit of it.
            var corner = new Vector2(level.LevelSize.LevelSizeWidth, level.LevelSize.LevelSizeHeight) / 2f;
            Assert.InRange(Vector2.Distance(Player.Owner.Position2D, corner), 0f, 1f);
            Assert.NotEmpty(EntitiesController.Enemies);
            Assert.All(EntitiesController.Enemies.Append(Player), entity =>
                Assert.True(CoordUtil.IsPointInsideMap(entity.Owner.Position2D)));
            // Leaves for the map so that the next pass can start its level from there.
            GameplayController.Instance.LeaveFromWave();
            ExitToMap();
        }
    });

    [Theory]
    [InlineData(HazardType.FallingBranches, 2f)]
    [InlineData(HazardType.FireBall, 2f)]
    [InlineData(HazardType.ElectricalWires, 0.9f)]
    [InlineData(HazardType.AnomalousRift, 0.9f)]
    [InlineData(HazardType.TwilightLight, 0f)]
    public void AHazardHurtsOnlyAfterItsWarning(HazardType type, float warningSeconds) => Sandbox.Run(() =>
    {
        StartEmpty(0, 1);
        var health = Player.HealthProcessor;
        var hazard = HazardFactory.Instance.CreateHazard(type, Player.Position)!;
        hazard.Init(HazardFactory.Instance.GetHazardConfig(type)!);
        hazard.Activate();

        // The whole warning must pass without damage, 2 s for a fireball, and the next half second
        // must bring some. TwilightLight has no warning to wait for and is set off by hand below;
        // for hazards of other types the cast gives null and the call is skipped.
        Sim.Seconds(warningSeconds);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);

        (hazard as RevealingHazard)?.StartRevealing();
        Sim.Seconds(0.5f);
        Assert.True(health.CurrentHealth < health.MaxHealth);
    });

    [Fact]
    public void ThreeBloomsLightADarkLevelAndGoWithTheWave() => Sandbox.Run(() =>
    {
        StartEmpty(0, 4);
        Sim.Seconds(1f);
        var gloom = Assert.Single(Scene.FindAll<Darkness>());
        var blooms = Scene.FindAll<RevealingHazard>();
        Assert.Equal(3, blooms.Count(bloom => bloom.IsRevealing));
        // Comparing the two flags checks both ways: an open bloom's place is lit, and a closed
        // one's is still dark.
        Assert.All(blooms, bloom => Assert.Equal(bloom.IsRevealing, gloom.ShadeAt(bloom.Owner.Position2D) < 0.01f));

        RunClockOut();
        Assert.Empty(Scene.FindAll<Hazard>());
    });

    [Fact]
    public void ABloomClosedEarlyIsNotClosedAgainWhenItsOwnTimeComes() => Sandbox.Run(() =>
    {
        StartEmpty(0, 1);
        var bloom = (RevealingHazard)HazardFactory.Instance.CreateHazard(HazardType.TwilightLight, Player.Position + Vector3.UnitX * 3f)!;
        bloom.Init(HazardFactory.Instance.GetHazardConfig(HazardType.TwilightLight)!);
        var picture = bloom.Owner.Find("Picture")!;
        bloom.StartRevealing();
        Sim.Seconds(0.2f);
        bloom.StopRevealing();
        Sim.Seconds(1f);

        // Its own time to close comes 14 to 20 s after it opened, and finds it closed.
        var shapes = new HashSet<Vector3>();
        // The scale is read before each of 1,200 frames, 20 s in all. A second closing that moved
        // the picture would add another value to the set.
        for (var frame = 0; frame < 20 * 60; frame++, Sim.Frames())
            shapes.Add(picture.LocalScale);

        Assert.Equal([Vector3.One], shapes);
    });

    [Theory]
    [InlineData(null)]
    // Activations so far apart that the big tick alone has to make the room.
    [InlineData(60)]
    public void AFallenBranchMakesRoomForTheNext(int? activationSeconds) => Sandbox.Run(() =>
    {
        StartEmpty(0, 2);
        if (activationSeconds is { } seconds)
            LevelController.CurrentLevelConfig.LevelHazardConfig!.HazardAcivateInterval = seconds;
        RunSetup.ShieldPlayer();
        var seen = new HashSet<FallingHazard>();
        // The set counts different branches, not sightings, and the loop ends at the second one or
        // after 19 s, too soon for a second activation 60 s on.
        for (var frame = 0; frame < 19 * 60 && seen.Count < 2; frame++, Sim.Frames())
            seen.UnionWith(Scene.FindAll<FallingHazard>());

        Assert.Equal(2, seen.Count);
    });

    [Fact]
    public void BloomsThatAreGoneLeaveEveryActivationToTheOthers() => Sandbox.Run(() =>
    {
        StartEmpty(0, 4);
        LevelController.CurrentLevelConfig.LevelHazardConfig!.HazardAcivateInterval = 3;
        var blooms = Scene.FindAll<RevealingHazard>();
        Assert.Equal(6, blooms.Count);
        foreach (var bloom in blooms.Take(3))
            bloom.Deactivate();
        var living = blooms.Skip(3).ToList();

        // Between two activations, each one that is open stays open.
        Sim.Seconds(0.5f);
        for (var activation = 0; activation < 5; activation++)
        {
            // The checks fall 3.5, 6.5, 9.5, 12.5 and 15.5 s after the start, half a second clear
            // of the multiples of the 3 s interval.
            Sim.Seconds(3f);
            Assert.All(living, bloom => Assert.True(bloom.IsRevealing));
        }
    });
}
