/*
 * Builds a level key from the authored world, level and difficulty, and sets that level's recon
 * status to the authored flag.
 */
namespace Velmora.Debugging;

/// <summary>Marks a level as scouted, or not.</summary>
public sealed class ReconTestUtility : DeveloperUtility
{
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;
    [Authored] private LevelDifficulty _difficulty = LevelDifficulty.Easy;
    [Authored] private bool _status;

    public void SetRecon() => ReconController.SetReconStatus(new LevelKey(_worldIndex, _levelIndex, _difficulty), _status);
}
