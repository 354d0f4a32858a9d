namespace Velmora.Core.Weapons;

/// <summary>A weapon, ability or effect that damage is credited to, by the damage meter and by kill quests.</summary>
public interface IDamageMeterDataProvider
{
    SkillData? GetSkillData();

    string? GetSubCategory();
}
