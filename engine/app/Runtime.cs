using System.Globalization;

namespace Engine;

/// <summary>Starts, steps and stops the engine. The window and the headless tools drive it alike.</summary>
public static class Runtime
{
    private static readonly List<Action>[] Phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    public static bool IsRunning { get; private set; }

    /// <summary>Makes the calling thread the main thread and opens the player's files.</summary>
    public static void Start(RuntimeOptions options)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        MainThread.Adopt();
        WallClock.Provider = options.Time;
        Dice.Seed(options.Seed ?? Random.Shared.Next());
        App.IsDebug = options.IsDebug;
        DataFolder.Open(options.DataFolder);
        LogFile.Open();
        Preferences.Load();
        IsRunning = true;
    }

    /// <summary>Has an engine module take part in every frame from now on.</summary>
    public static void On(FramePhase phase, Action action) => Phases[(int)phase].Add(action);

    /// <summary>Plays one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public static void Step(float seconds)
    {
        Clock.BeginFrame(seconds);

        // Before the input, so that what a click posts waits for the next frame like everything else.
        Clock.PostDueDelays();
        MainThread.Drain();
        Run(FramePhase.Input);
        Scene.StartNewcomers();

        while (Clock.TryTakeFixedStep())
            TakeFixedStep();

        Scene.FrameHooks.CallAll();
        Routine.ResumeAfterFrame();
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        Scene.StartNewcomers();
        Scene.LateFrameHooks.CallAll();
        Run(FramePhase.Camera);
        Run(FramePhase.Layout);
        Routine.ResumeAtEndOfFrame();
        Scene.DestroyDoomed();
        Run(FramePhase.Output);
        Preferences.FlushChanges();
        LogFile.Flush();
    }

    public static void SetPaused(bool isPaused) => Scene.Broadcast(Hook.AppPaused, isPaused);

    public static void SetFocused(bool hasFocus) => Scene.Broadcast(Hook.AppFocused, hasFocus);

    /// <summary>Ends the application in good order: quit hooks, then the last writes.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;
        Scene.Broadcast(Hook.AppQuit);
        Preferences.Flush();
        Halt();
    }

    /// <summary>Ends the application as a kill would, with no hook run and nothing saved, and lets go of files and content.</summary>
    public static void Halt()
    {
        IsRunning = false;
        LogFile.Close();
        Content.Unload();
    }

    private static void TakeFixedStep()
    {
        Clock.IsInFixedStep = true;
        Scene.FixedStepHooks.CallAll();
        Clock.FixedSteps++;
        Run(FramePhase.Collision);
        Routine.ResumeAfterFixedStep();
        Clock.IsInFixedStep = false;
        Scene.StartNewcomers();
    }

    private static void Run(FramePhase phase)
    {
        var actions = Phases[(int)phase];
        for (var i = 0; i < actions.Count; i++)
            Guard.Run(actions[i]);
    }
}
