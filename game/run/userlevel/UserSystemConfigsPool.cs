/*
 * A config's place in the list is its level, so reordering the list changes the levels.
 */
namespace Velmora.Core.UserLevelSystem;

/// <summary>The account levels, from level 0 up.</summary>
public sealed class UserSystemConfigsPool : Asset
{
    [Authored] public List<UserLevelConfig> UserLevelConfigs = [];

    public UserLevelConfig? GetUserConfig(int level) => UserLevelConfigs.ElementAtOrDefault(level);

    /// <summary>
    /// Ten entries give 9, and an empty list gives -1.
    /// </summary>
    public int GetMaxLevel() => UserLevelConfigs.Count - 1;
}
