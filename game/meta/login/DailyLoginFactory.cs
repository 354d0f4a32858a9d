/*
 * Loads the calendar asset when GetConfig is first called and keeps it in a static field, so later
 * calls get the same instance without another load or log line.
 */
namespace Velmora.Core.DailyLogin;

/// <summary>Loads the login calendar on first use.</summary>
public static class DailyLoginFactory
{
    private const string _dailyLoginConfigPath = "DataAssets/Configs/DailyLogin/DailyLoginConfig";

    private static DailyLoginConfig? _config;

    public static DailyLoginConfig GetConfig() => _config ??= Load();

    private static DailyLoginConfig Load()
    {
        var config = Content.Load<DailyLoginConfig>(_dailyLoginConfigPath);
        EngineLog.Warning($"[DailyLoginFactory] Loaded DaiiyLoginConfig. Days Count: {config.Days.Count}");
        return config;
    }
}
