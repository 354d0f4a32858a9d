namespace Velmora.Core.Tutorial.Config;

/// <summary>The tutorial's script: its sequences, played one after another.</summary>
public sealed class TutorialConfig : Asset
{
    [Authored, Required] private List<TutorialSequenceConfig> _sequences = [];

    public int GetStepsAmount() => _sequences.Sum(sequence => sequence.GetStepsAmount());

    /// <param name="index">Counted from 0 across all sequences.</param>
    public TutorialStepConfig? GetStepAtIndex(int index)
    {
        if (index < 0)
            return null;

        foreach (var sequence in _sequences)
        {
            if (index < sequence.GetStepsAmount())
                return sequence.GetStepAtIndex(index);
            index -= sequence.GetStepsAmount();
        }

        return null;
    }
}
