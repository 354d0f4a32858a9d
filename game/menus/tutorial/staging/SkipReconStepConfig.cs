namespace Velmora.Core.Tutorial.Config;

/// <summary>Sets a level's recon on Easy, unless the recon lesson has been done.</summary>
public sealed class SkipReconStepConfig : InstantStep
{
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;

    /// <summary>Whether the recon then counts as done.</summary>
    [Authored] private bool _status;

    protected override void Act()
    {
        if (!ReconController.IsLevelReconDone(StartReconStepConfig.LessonLevel))
            ReconController.SetReconStatus(new LevelKey(_worldIndex, _levelIndex, LevelDifficulty.Easy), _status);
    }
}
