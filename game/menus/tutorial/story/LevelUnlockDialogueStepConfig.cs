namespace Velmora.Core.Tutorial.Config;

/// <summary>A dialogue about the rewards in the open level overview.</summary>
public sealed class LevelUnlockDialogueStepConfig : ShowDialogueStepConfig
{
    protected override Box? Subject => LevelOverviewPopup.Instance.IconsHolder.Box();
}
