/*
 * Checks that the waves, scenery, enemies, hazards and rewards of the campaign's levels agree with
 * each other. Rules on a level's shape go through Campaign.Levels, while rules on enemies and
 * rewards go through Campaign.Stages and take the lists of one difficulty from PlanOf. Wave
 * indices start at 0, so the last wave is WaveCount - 1, and in a level with a boss that wave
 * belongs to the boss.
 */
namespace Playtest;

/// <summary>What a level must keep to so that a run of it works. None of it stops the level from loading.</summary>
internal static class LevelRules
{
    /// <summary>
    /// The list pattern needs at least one level, so a world without levels is reported as having
    /// no boss.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryWorldHasAMapAndABoss() => Campaign.Worlds.SelectMany(world => world.Source.Faults(
        (world.WorldViewPrefab is null, "the world has no worldViewPrefab, so the map cannot show it"),
        (world.LevelConfigs is not [.., { ContainsBoss: true }], "the world's last level has no boss")));

    [ContentRule]
    private static IEnumerable<ContentException> SceneriesFitTheirLevels() => Campaign.Levels.SelectMany(level =>
    {
        var entrances = level.EnvironmentPrefab.Entrances;
        // A wave beyond the list of entrances uses the first one. With 2 entrances and 4 waves,
        // waves 2 and 3 use entrance 0, so a BossEntrance in first place would count for them too.
        var bossWaves = Enumerable.Range(0, level.WaveCount)
            .Where(wave => (entrances.ElementAtOrDefault(wave) ?? entrances[0]) is BossEntrance);

        // The tutorial's script brings its boss in, and the enemies of its first wave too.
        var bossEnters = level.ContainsBoss && level != Campaign.LevelOf(Campaign.Tutorial);
        var edge = level.EnvironmentPrefab.GetInChildren<PropBorder>(includeInactive: true);
        // With 5 waves and a boss the list must be exactly [4], and without a boss it must be
        // empty. Scenery that has no PropBorder gives a null size, which differs from any level's
        // size and is reported as well.
        return level.Source.Faults(
            (!bossWaves.SequenceEqual(bossEnters ? [level.WaveCount - 1] : []), "the boss's wave, and no other, needs a boss entrance"),
            (edge?.Size != SizeOf(level), "levelSize differs from the size of the scenery, so enemies would spawn in its walls"));
    });

    /// <summary>
    /// Wave 0 is ruled out as well as anything past the end: with 5 waves, 1 to 4 are allowed. A
    /// level with a single wave cannot pass.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> ChestsComeInAWaveThatIsPlayed() => Campaign.Levels.SelectMany(level => level.Source.Faults(
        (level.TargetWave < 1 || level.TargetWave >= level.WaveCount, $"targetWave must be from 1 to {level.WaveCount - 1}")));

    [ContentRule]
    private static IEnumerable<ContentException> EveryListedEnemySpawns()
    {
        var pool = Content.Load<EntityConfigPool>("DataAssets/Pools/EntityConfigPool").EntityConfigs;
        return Campaign.Stages.SelectMany(stage =>
        {
            var (packs, oneOffs, _, _) = Campaign.PlanOf(stage);
            var level = Campaign.LevelOf(stage);
            // The boss's wave spawns nothing from these lists. With 5 waves and a boss this is 4,
            // so indices 0 to 3 can spawn and 4 is too late.
            var timedWaves = level.WaveCount - (level.ContainsBoss ? 1 : 0);
            // Only the first enemy outside the pool is kept, so a second one shows up after that
            // one is put right.
            var stranger = packs.Select(pack => pack.Config).Concat(oneOffs.Select(oneOff => oneOff.Config)).Except(pool).FirstOrDefault();
            var isLate = packs.Exists(pack => pack.AppearWaveIndex >= timedWaves)
                         || oneOffs.Exists(oneOff => oneOff.WaveIndex >= timedWaves);
            return level.Source.Faults(
                (stage != Campaign.Tutorial
                    && !packs.Exists(pack => pack.AppearWaveIndex == 0), $"the first wave is empty on {stage.Difficulty}"),
                (stranger is not null, $"{stranger} is not in the EntityConfigPool, where the waves look it up"),
                (isLate, $"an enemy on {stage.Difficulty} appears too late ever to spawn"));
        });
    }

    [ContentRule]
    private static IEnumerable<ContentException> HazardsExistAndLieInsideTheArena()
    {
        // An entry without a prefab does not count as known, as there would be nothing to place.
        var known = Content.Load<HazardConfigPool>("DataAssets/Pools/HazardConfigPool").HazardConfigs
            .Where(config => config.Prefab is not null).Select(config => config.Type).ToList();
        return Campaign.Levels.Where(level => level.LevelHazardConfig is not null).SelectMany(level =>
        {
            var hazards = level.LevelHazardConfig!;
            // Types come both from the fixed spawn points and from the level's list of hazard
            // types, and either can name one that the pool lacks.
            var kinds = hazards.SpawnPoints.Select(point => point.Type).Concat(hazards.HazardTypes.Select(kind => kind.Type));
            var arena = Rect.Around(Vector2.Zero, SizeOf(level));
            return level.Source.Faults(
                (kinds.Except(known).Any(), "a hazard has no template in the HazardConfigPool"),
                (hazards.SpawnPoints.Exists(point => !arena.Contains(point.Position.AsVector2())), "a hazard lies outside the arena"));
        });
    }

    /// <summary>A reward is paid in equal whole shares for each wave, and at least one of it.</summary>
    [ContentRule]
    private static IEnumerable<ContentException> AFullRunPaysWhatIsPromised() => Campaign.Stages.SelectMany(stage =>
    {
        var (_, _, rewards, scrap) = Campaign.PlanOf(stage);
        var level = Campaign.LevelOf(stage);
        // A reward of 1 is left out, since at least one is always paid. The scrap is appended
        // after that filter, so it is tested even when it is 1. With 5 waves, 10 divides into
        // shares of 2 and passes, while 12 leaves a remainder of 2 and fails.
        var amounts = rewards.Select(reward => reward.Amount).Where(amount => amount != 1).Append(scrap);
        return level.Source.Faults(
            (amounts.Any(amount => amount % level.WaveCount != 0), $"a reward on {stage.Difficulty} is no multiple of waveCount"));
    });

    private static Vector2 SizeOf(LevelConfig level) => new(level.LevelSize.LevelSizeWidth, level.LevelSize.LevelSizeHeight);
}
