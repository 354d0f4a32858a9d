using static System.FormattableString;

namespace Velmora.Core.Weapons;

/// <summary>The rich text that lists a weapon's stats, with those that its rarity has changed in the rarity's colour.</summary>
internal static class WeaponStatText
{
    private const float RelativeTolerance = 0.000001f;

    private static readonly (WeaponStatType Type, string Label)[] Lines =
    [
        (WeaponStatType.Damage, "Damage"),
        (WeaponStatType.CriticalMultiplier, "Crit Multiplier"),
        (WeaponStatType.CriticalChance, "Crit Chance"),
        (WeaponStatType.Knockback, "Knockback"),
        (WeaponStatType.Vampirism, "Vampirism"),
        (WeaponStatType.AttackInterval, "Attack Interval"),
        (WeaponStatType.AttackRange, "Attack Range"),
    ];

    public static string Describe(WeaponConfig config, ItemRarity rarity)
    {
        var plain = config.GetConfigWeaponStats();
        var current = config.GetWeaponStats(rarity);
        return string.Join('\n', Lines.Select(line =>
        {
            var value = current[line.Type].Value;
            var color = IsSame(value, plain[line.Type].Value) ? "white" : "#" + RarityColors.GetRarityHex(rarity, soften: true);
            return $"<color={color}>{line.Label}: {Format(line.Type, value)}</color>";
        }));
    }

    private static bool IsSame(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    private static string Format(WeaponStatType type, float value) => type switch
    {
        WeaponStatType.AttackInterval => Invariant($"{(int)value / 1000m:0.###} sec."),
        WeaponStatType.AttackRange => Invariant($"{value / 100f} tiles"),

        // Seven digits, so that a sum such as 0.1 + 3 x 0.2 does not show its rounding error.
        _ => Invariant($"{value:G7}"),
    };
}
