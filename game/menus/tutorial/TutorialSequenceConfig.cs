/*
 * Answers for steps by an index local to this sequence, from which TutorialConfig has already
 * subtracted the earlier sequences: after one of 3 steps, index 5 arrives here as 2.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>A chapter of the tutorial's script.</summary>
public sealed class TutorialSequenceConfig : Asset
{
    [Authored] private List<TutorialStepConfig> _tutorialSteps = [];

    public int GetStepsAmount() => _tutorialSteps.Count;

    public TutorialStepConfig? GetStepAtIndex(int index)
    {
        // Callers rule out negative indexes, which would throw here.
        if (index < _tutorialSteps.Count)
            return _tutorialSteps[index];

        EngineLog.Error("[TutorialSequenceConfig] Attempt to get step at index which is out of sequence step range.\n"
            + $"Attempted index: {index}\nSteps count: {_tutorialSteps.Count}\nSequence Name: {AssetName}");
        return null;
    }
}
