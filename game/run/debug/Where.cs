using System.Runtime.CompilerServices;

namespace Velmora.Debugging;

/// <summary>
/// Where a debug command can act. Pressed anywhere else, a command does nothing and says so in an info line, so that it leaves no
/// state of the game half changed or without a way on.
/// </summary>
internal static class Where
{
    /// <summary>A level's scenery stands: from the level's start until it is left.</summary>
    public static bool IsLevelOn => EnvironmentController.CurrentEnvironment.Exists();

    /// <summary>A wave is being fought: the game runs in a level, no screen or popup holds it, and the wave is not over.</summary>
    public static bool IsWaveFought => IsLevelOn && GameplayController.IsGameInProgress && Clock.Scale > 0f && !WaveController.IsWaveOver;

    /// <summary>
    /// The tutorial's first battle is won. Until then the end of any wave is the tutorial's to follow, so that a wave that a
    /// command starts or ends would lead nowhere.
    /// </summary>
    public static bool IsFirstBattleWon => TutorialManager.IsTutorialIntroBattleCompleted();

    /// <returns>Whether the command applies; when it does not, an info line says what it needs.</returns>
    public static bool Applies(bool applies, string needs, [CallerMemberName] string command = "")
    {
        if (!applies)
            EngineLog.Info($"[Debug] {command} does nothing here: it needs {needs}.");
        return applies;
    }
}
