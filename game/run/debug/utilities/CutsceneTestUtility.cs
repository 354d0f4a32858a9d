namespace Velmora.Debugging;

/// <summary>Plays a cutscene in a level of choice.</summary>
public sealed class CutsceneTestUtility : DeveloperUtility
{
    [Authored, Required] private Timeline _cutscene = null!;
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;

    public void SetTestEnvironment() => GameplayController.Instance.StartLevelOver(_worldIndex, _levelIndex);

    public void StartTestCutscene()
    {
        CutscenesController.SetCutscene(_cutscene);
        CutscenesController.PlayCutscene();
    }
}
