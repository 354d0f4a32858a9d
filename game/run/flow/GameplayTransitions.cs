namespace Velmora.Core.Gameplay;

/// <summary>Announces the intro before and the outro after every wave, and has the level's entrance play them.</summary>
public sealed class GameplayTransitions : Component
{
    public static event Action? OnIntroStarted;

    public static event Action? OnIntroCompleted;

    public static event Action? OnOutroStarted;

    public static event Action? OnOutroCompleted;

    public static void StartIntroTransition()
    {
        // The scenery picks the wave's entrance in response, so the entrance is read only afterwards.
        OnIntroStarted?.Invoke();
        LevelEnvironment.CurrentLevelEntrance.StartIntro();
    }

    public static void CompleteIntroTransition() => OnIntroCompleted?.Invoke();

    public static void StartOutroTransition()
    {
        OnOutroStarted?.Invoke();
        LevelEnvironment.CurrentLevelEntrance.StartOutro();
    }

    public static void CompleteOutroTranstion() => OnOutroCompleted?.Invoke();

    protected override void OnCreated() => WaveController.OnWaveCompleted += StartOutroTransition;
}
