namespace Velmora.Core.Startup;

/// <summary>Announces that a start-up step has run.</summary>
public delegate void InitializationCallback();

/// <summary>Announces that a start-up step has thrown.</summary>
public delegate void InitializationFallback();

/// <summary>Starts the game's systems in order, within one frame. A step that throws is logged and the rest still run.</summary>
public static class LoadingSequence
{
    private const int TargetFrameRate = 60;

    // Everything from the tutorial on reads the save.
    private static readonly Action[] Steps =
    [
        AttentionController.Initialize,
        VibrateManager.Init,
        SaveDataController.Initialize,
        TutorialManager.Init,
        MetaCurrencyController.Init,
        MetaLoadoutController.InitController,
        RewardsController.Initialize,
        HubBuildingController.Init,
        ReconController.Initialize,
        TimerHandler.Init,
        RewardsController.PayUnfinishedRun,
        ProjectileFactory.Init,
        DailyQuestsController.Init,
        AchievementController.Init,
        DailyLoginController.Init,
        HubBuildingConfigManager.Init,
        UserLevelSystemController.Init,
        UserSettingsManager.Initialize,
        RateMeController.Initialize,
        GameServicesController.Initialize,
    ];

    private static readonly Queue<Action> initializationQueue = new();

    public static event InitializationCallback? OnInitSuccess;

    public static event InitializationFallback? OnInitFailure;

    public static void InitSystems()
    {
        App.TargetFrameRate = TargetFrameRate;
        foreach (var step in Steps)
            initializationQueue.Enqueue(step);

        InitializeNext();
    }

    public static void InitializeNext()
    {
        if (initializationQueue.TryDequeue(out var step))
            TryInitialize(step, OnInitSuccess, OnInitFailure);
        else
            EngineLog.Info("[LoadingSequence] All system initializeted");
    }

    /// <summary>Runs one step, reports how it went through one of the two callbacks, and goes on with the queue.</summary>
    public static void TryInitialize(Action? initMethod, InitializationCallback? successCallback, InitializationFallback? fallback)
    {
        if (initMethod is null || Succeeds(initMethod))
            successCallback?.Invoke();
        else
            fallback?.Invoke();

        InitializeNext();
    }

    private static bool Succeeds(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            var type = step.Method.DeclaringType?.Name ?? "UnknownClass";
            EngineLog.Error(
                $"Initialization failed in class {type}, method {step.Method.Name}: {exception.Message}\n{exception.StackTrace}");
            return false;
        }
    }
}
