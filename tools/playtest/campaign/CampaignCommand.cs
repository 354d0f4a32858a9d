/*
 * Declares the options of the campaign command and turns a parsed command line into a
 * CampaignOptions for CampaignRun. The options are static fields because two methods need the same
 * instances: Create registers them, and Read looks their values up. The seed option comes from the
 * caller and is registered and read along with them. The exit code is 0 when the run passes and 1
 * when it fails.
 */
using System.CommandLine;

namespace Playtest;

/// <summary>The command line of <c>campaign</c>.</summary>
internal static class CampaignCommand
{
    /// <summary>
    /// Nullable, so that Read can tell an absent option from a chosen weapon.
    /// </summary>
    private static readonly Option<WeaponType?> Weapon = new Option<WeaponType?>("--weapon")
    {
        Description = "The starting weapon and the school to build on; by the seed when absent.",
    }.AcceptOnlyFromAmong(nameof(WeaponType.Melee), nameof(WeaponType.Ranged), nameof(WeaponType.Special));

    private static readonly Option<bool> Idle = new("--idle") { Description = "Stands still and buys nothing." };
    private static readonly Option<bool> Verbose =
        new("--verbose") { Description = "Prints every wave, and what the bot chose how often." };

    /// <summary>
    /// One --level may be followed by several names. Without it Read passes an empty array, which
    /// selects the whole campaign.
    /// </summary>
    private static readonly Option<string[]> Levels = new("--level")
    {
        Description = "Measures these levels on a prepared save instead. Each is world-level, counted from 0: 0-5 3-4.",
        AllowMultipleArgumentsPerToken = true,
    };

    private static readonly Option<LevelDifficulty> Difficulty = WithLevel("--difficulty", "the difficulty", LevelDifficulty.Easy);
    private static readonly Option<int> Runs = WithLevel("--runs", "the attempts at each", 1);
    private static readonly Option<Progress> Save = WithLevel("--save", "the prepared save", Progress.AfterTutorial);
    private static readonly Option<int> GearLevel = WithLevel("--gear-level", "the level of all that is worn; 0 keeps the save's", 0);
    private static readonly Option<ItemRarity> GearRarity =
        WithLevel("--gear-rarity", "the rarity of all that is worn", ItemRarity.Undefined);

    public static Command Create(Option<int> seed)
    {
        var command = new Command("campaign", "A bot plays by touches from an empty data folder to the last boss, and prints its attempts.")
        {
            seed, Weapon, Idle, Verbose, Levels, Difficulty, Runs, Save, GearLevel, GearRarity,
        };
        // The values are read only when the command is invoked, not when it is created.
        command.SetAction(given => CampaignRun.Run(Read(given, given.GetValue(seed))) ? 0 : 1);
        return command;
    }

    /// <summary>
    /// Arguments go by position, so their order must match the record. Without --weapon the seed
    /// picks one of three: 7 % 3 = 1 gives the one after Melee, and so does -7. This needs the
    /// three to be numbered in a row from Melee. Taking the remainder before Abs keeps the lowest
    /// int from overflowing.
    /// </summary>
    private static CampaignOptions Read(ParseResult given, int seed) => new(
        seed,
        given.GetValue(Weapon) ?? WeaponType.Melee + Math.Abs(seed % 3),
        given.GetValue(Idle),
        given.GetValue(Verbose),
        given.GetValue(Levels) ?? [],
        given.GetValue(Difficulty),
        given.GetValue(Runs),
        given.GetValue(Save),
        given.GetValue(GearLevel),
        given.GetValue(GearRarity));

    /// <summary>
    /// Only the description ties such an option to --level. Given without it, the value is still
    /// parsed and passed on, but the campaign does not read it.
    /// </summary>
    private static Option<T> WithLevel<T>(string name, string meaning, T fallback) =>
        new(name) { Description = $"With --level: {meaning}.", DefaultValueFactory = _ => fallback };
}
