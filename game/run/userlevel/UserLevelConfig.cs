namespace Velmora.Core.UserLevelSystem;

/// <summary>One level of the player's account.</summary>
public sealed class UserLevelConfig : Asset, IValidated
{
    /// <summary>Experience needed to leave this level.</summary>
    [Authored] private int _experienceCap = 50;

    /// <summary>What reaching this level grants.</summary>
    [Authored] private List<RewardReference> _rewards = [];

    public int ExperienceCap => _experienceCap;

    public List<RewardReference> Rewards => _rewards;

    void IValidated.Validate(ContentNode source)
    {
        if (_experienceCap < 1)
            throw source.Error("experienceCap must be at least 1.");
    }
}
