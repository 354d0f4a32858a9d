/*
 * Loads the pool on first use and answers lookups from it, or with null and 0 when there is none.
 */
namespace Velmora.Core.UserLevelSystem;

/// <summary>Looks up the authored account levels.</summary>
public static class UserSystemFactory
{
    private const string MasterPoolPath = "DataAssets/Pools/UserLevelSystemPool/UserLevelSystemPool";

    /// <summary>
    /// A load that finds nothing is not remembered, so the next access tries again.
    /// </summary>
    private static UserSystemConfigsPool? MasterPool => field ??= Content.TryLoad<UserSystemConfigsPool>(MasterPoolPath);

    public static UserLevelConfig? GetUserLevelConfig(int level) => MasterPool?.GetUserConfig(level);

    public static int GetMaxLevel() => MasterPool?.GetMaxLevel() ?? 0;
}
