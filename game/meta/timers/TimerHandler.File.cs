using Newtonsoft.Json;

namespace Velmora.Core.Infrastructure.Timer;

public sealed partial class TimerHandler
{
    public const string FileName = "TimersData.json";

    /// <summary>Null until the file has been read, so that nothing can overwrite it before that.</summary>
    private static string? _timerFilePath;

    public static void Init()
    {
        _timerFilePath = null;
        _timers.Clear();
        var claimed = new List<string>();
        LoadExistingTimers(DataFolder.PathOf(FileName), claimed);
        SaveDataController.KeepClaimedTimers(claimed);

        // A claim keeps the timer's id in the save, where it must name that timer alone, and the file must hold it too.
        var isIdGiven = false;
        foreach (var timer in AllTimers.Where(timer => string.IsNullOrEmpty(timer.Data.ID)))
            (timer.Data.ID, isIdGiven) = (Dice.NewGuid().ToString(), true);
        _timerFilePath = DataFolder.PathOf(FileName);
        if (isIdGiven)
            SaveExistingTimers();

        // The device's notifications are a file apart, which a kill may have left out of step; the timers cannot wait for them.
        RealignNotifications();
    }

    /// <summary>
    /// Gives each running timer its notification at its end, and no other timer one; once the timers are loaded, so that a timer file
    /// not yet read cancels nothing.
    /// </summary>
    public static void RealignNotifications()
    {
        if (_timerFilePath is not null)
            Guard.Run(TimerNotifications.Realign);
    }

    /// <summary>
    /// Written after every change, and inside a save transaction after the save: what timers cost and pay is saved at once,
    /// and the two files must not drift apart.
    /// </summary>
    public static void SaveExistingTimers()
    {
        if (_timerFilePath is not null)
            SaveDataController.WriteAfterSave(WriteTimers);
    }

    private static void WriteTimers()
    {
        if (_timerFilePath is null)
            return;
        try
        {
            SafeFile.Write(_timerFilePath, JsonConvert.SerializeObject(new TimersData(AllTimers.Select(timer => timer.Data))));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            EngineLog.Error($"[TimerHandler] Could not write the timers: {exception.Message}");
        }
    }

    /// <summary>Lets every timer go, and their notifications with them.</summary>
    public static void ClearTimerData()
    {
        _timers.Clear();
        SaveExistingTimers();
        RealignNotifications();
    }

    /// <exception cref="JsonException">The text is no usable timer.</exception>
    public static TimerData DeserializeTimerData(string json)
    {
        var data = Parse<TimerData>(json);
        EngineLog.Warning($"[TimerHandler] Deserializing TimerData. Type: {data.Type}");
        return data.Type switch
        {
            TimerType.Recon => Parse<ReconTimerData>(json) is { LevelKey: not null } recon
                ? recon
                : throw new JsonException("It names no level."),
            TimerType.Patrol => Parse<PatrolTimerData>(json),
            TimerType.Brewery => Parse<BreweryTimerData>(json),
            _ => data,
        };
    }

    /// <param name="claimed">Filled with the ids of the timers that were left out as claimed.</param>
    private static void LoadExistingTimers(string path, List<string> claimed)
    {
        if (!File.Exists(path))
            return;
        try
        {
            var json = File.ReadAllText(path);
            EngineLog.Warning($"[TimerHandler] Loaded TimersData JSON: {json}");
            Parse<TimersData>(json).Timers?.ForEach(timer => LoadTimer(timer, claimed));
            EngineLog.Warning("[TimerHandler] Initialized TimersData.");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFailure(exception))
        {
            SafeFile.SetAside(path);
            EngineLog.Error($"[TimerHandler] The timer file could not be read and was set aside: {exception.Message}");
        }
    }

    private static void LoadTimer(string? json, List<string> claimed)
    {
        try
        {
            var data = DeserializeTimerData(json ?? "");
            if (SaveDataController.IsTimerClaimed(data.ID))
            {
                EngineLog.Info($"[TimerHandler] Left out a {data.Type} timer that was claimed.");
                claimed.Add(data.ID);
            }
            else
            {
                ScheduleTimer(data);
            }
        }
        catch (JsonException exception)
        {
            EngineLog.Error($"[TimerHandler] Skipped a timer that could not be read: {exception.Message}");
        }
    }

    private static T Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json) ?? throw new JsonException("The text is empty.");
}
