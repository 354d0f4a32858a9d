using System.Collections.Immutable;

namespace Driver.Bot;

/// <summary>
/// The hero's stats and weapons as the statistics window and the cards give them, and a player's rough idea of their worth.
/// </summary>
internal sealed record Build(ImmutableDictionary<StatType, float> Stats, ImmutableList<WeaponData> Weapons)
{
    /// <summary>Seconds of a bad spell, over which healing counts as health, and the hits a second that may steal life in it.</summary>
    private const float SpellSeconds = 25f, HitsPerSecond = 6f;

    private const float ToughnessWeight = 0.75f;

    /// <summary>A player sticks to one school, whose level-ups and accessories then help every weapon.</summary>
    private const float OffSchoolShare = 0.6f;

    /// <summary>What a point of each stat is worth that neither hurts nor protects, as a share of the whole build.</summary>
    private static readonly Dictionary<StatType, float> Comforts = new()
    {
        [StatType.MoveSpeed] = 0.011f,
        [StatType.AttackRange] = 0.006f,
        [StatType.Pickup] = 0.005f,
    };

    /// <summary>The same for the stats that pay off in the shops to come, for each wave that is left.</summary>
    private static readonly Dictionary<StatType, float> Investments = new() { [StatType.Luck] = 0.0007f, [StatType.Collection] = 0.001f };

    /// <summary>The distance at which the middle weapon, by range, can hit.</summary>
    public float Reach => Weapons.Count == 0
        ? 0f
        : Weapons.Select(weapon => weapon.Stats[WeaponStatType.AttackRange].Value / 100f).Order().ElementAt((Weapons.Count - 1) / 2)
            + Stats[StatType.AttackRange] / 10f;

    public static Build OfPlayer() => new(
        EntitiesController.Player.StatsProcessor.GetStats().ToImmutableDictionary(stat => stat.Key, stat => stat.Value.GetValue()),
        [.. LoadoutController.Items.OfType<WeaponData>()]);

    public static StatType SchoolOf(WeaponConfig weapon) => weapon.GetWeaponStatScalings()[0].StatType;

    public Build With(StatType stat, float gain) => this with { Stats = Stats.SetItem(stat, Stats.GetValueOrDefault(stat) + gain) };

    public Build With(WeaponData weapon) => this with { Weapons = Weapons.Add(weapon) };

    public Build Without(WeaponData weapon) => this with { Weapons = Weapons.Remove(weapon) };

    /// <summary>Two equal weapons have become one of the next rarity.</summary>
    public Build Merging(WeaponData kept, WeaponData consumed) =>
        Without(kept).Without(consumed).With(WeaponFactory.CreateData(kept.Config, kept.Rarity + 1));

    /// <summary>A logarithm, so that the difference between two builds is the share by which one is the better.</summary>
    public float Worth(StatType school, int wavesLeft) =>
        MathF.Log(Weapons.Sum(weapon => Firepower(weapon, school)))
        + ToughnessWeight * MathF.Log(Toughness())
        + Comforts.Sum(comfort => comfort.Value * Stats[comfort.Key])
        + Investments.Sum(investment => investment.Value * Stats[investment.Key]) * wavesLeft;

    public float Firepower(WeaponData weapon, StatType school)
    {
        var damage = Of(WeaponStatType.Damage) + weapon.Scalings.Sum(scaling => scaling.ScalingAmount / 100f * Stats[scaling.StatType]);
        var critChance = Maths.Saturate((Stats[StatType.CriticalChance] + Of(WeaponStatType.CriticalChance)) / 100f);
        var critBonus = (Stats[StatType.CriticalModifier] + Of(WeaponStatType.CriticalMultiplier)) / 100f;
        var shots = MathF.Max(1f, Of(WeaponStatType.ProjectileAmount)) * MathF.Max(1f, Of(WeaponStatType.BurstProjectileAmount));
        var seconds = Of(WeaponStatType.AttackInterval) / 1000f * MathF.Max(0.2f, 1f - Stats[StatType.AttackSpeed] / 100f);
        var share = SchoolOf(weapon.Config) == school ? 1f : OffSchoolShare;
        return share * MathF.Max(1f, damage) * (1f + Stats[StatType.Damage] / 100f) * (1f + critChance * critBonus) * shots / seconds;

        float Of(WeaponStatType type) => weapon.Stats.GetValueOrDefault(type)?.Value ?? 0f;
    }

    private float Toughness()
    {
        const int SampleBlow = 1000;
        var healing = MathF.Max(0f, Stats[StatType.HealthRegeneration]) / 10f + Stats[StatType.VampirismChance] / 100f * HitsPerSecond;
        var shareTaken = (float)HealthProcessor.ApplyArmor(SampleBlow, (int)Stats[StatType.Block]) / SampleBlow;
        var shareLanding = 1f - Maths.Clamp(Stats[StatType.DodgeChance], 0f, 70f) / 100f;
        return MathF.Max(1f, Stats[StatType.MaxHealth] + healing * SpellSeconds) / (shareTaken * shareLanding);
    }
}
