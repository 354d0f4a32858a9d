namespace Velmora.Debugging;

/// <summary>Plays a cutscene in a level of choice.</summary>
public sealed class CutsceneTestUtility : DeveloperUtility
{
    [Authored, Required] private Timeline _cutscene = null!;
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;

    public void SetTestEnvironment() => LevelController.StartLevel(_worldIndex, _levelIndex, 0);

    public void StartTestCutscene()
    {
        CutscenesController.SetCutscene(_cutscene);
        CutscenesController.PlayCutscene();
    }
}
