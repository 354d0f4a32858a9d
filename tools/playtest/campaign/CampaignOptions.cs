namespace Playtest;

/// <summary>What the bot is to play, and as whom.</summary>
/// <param name="Levels">Levels to measure on a prepared save, as "world-level"; none for the whole campaign from an empty data
/// folder.</param>
/// <param name="GearLevel">Replaces the level of all that the prepared save wears, unless 0.</param>
/// <param name="GearRarity">Replaces its rarity, unless undefined.</param>
internal sealed record CampaignOptions(
    int Seed,
    WeaponType Style,
    bool IsIdle,
    bool IsVerbose,
    string[] Levels,
    LevelDifficulty Difficulty,
    int Runs,
    Progress Save,
    int GearLevel,
    ItemRarity GearRarity);
