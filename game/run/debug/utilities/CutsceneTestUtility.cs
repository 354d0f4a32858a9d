namespace Velmora.Debugging;

/// <summary>Plays a cutscene in a level of choice.</summary>
public sealed class CutsceneTestUtility : DeveloperUtility
{
    [Authored, Required] private Timeline _cutscene = null!;
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;

    /// <summary>Starts the level over whatever is up. A wave of it could lead nowhere before the tutorial's first battle is won.</summary>
    public void SetTestEnvironment()
    {
        if (Where.Applies(Where.IsFirstBattleWon, "the tutorial's first battle won"))
            GameplayController.Instance.StartLevelOver(_worldIndex, _levelIndex);
    }

    /// <summary>Plays the cutscene over the wave being fought, which goes on with its HUD once the cutscene is over.</summary>
    public void StartTestCutscene()
    {
        if (!Where.Applies(Where.IsWaveFought && GameplayScreen.Instance is { IsOpened: true }, DebugOptions.AWave))
            return;

        var run = LevelController.RunNumber;
        void GoOn()
        {
            CutscenesController.OnCutsceneFinished -= GoOn;
            if (run == LevelController.RunNumber)
                ScreenManager.OpenScreen(ScreenType.Gameplay);
        }

        CutscenesController.OnCutsceneFinished += GoOn;
        CutscenesController.SetCutscene(_cutscene);
        CutscenesController.PlayCutscene();
    }
}
