/*
 * Shows achievement rows and keeps the reward button tied to one claimable achievement. Opening
 * takes the controller's current list, rebuilds the rows and picks the selection. Pressing the
 * button gives that reward and rebuilds again, which moves the selection on.
 */
namespace Velmora.Core.Quests;

/// <summary>Lists the achievements, with a button that takes the reward of a completed one.</summary>
public sealed class AchievementPopup : PopupBase
{
    [Authored, Required] private QuestEntry achievementEntryTemplate = null!;
    [Authored, Required] private SceneObject _achievementsHolder = null!;
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Button _takeRewards = null!;

    private List<Quest> _achievements = [];
    private Quest? _selectedQuest;

    public override PopupType Type => PopupType.AchievementPopup;

    public override PopupBase Open()
    {
        Init(AchievementController.CurrentAchievements);
        return base.Open();
    }

    public void Init(List<Quest> achievements)
    {
        EngineLog.Info($"Achievements count: {achievements.Count}");
        _achievements = achievements;
        UpdateQuestEntries();
    }

    protected override void OnCreated()
    {
        _closeButton.Clicked += Close;
        _takeRewards.Clicked += OnRewardButtonClicked;
    }

    private void UpdateQuestEntries()
    {
        // Fill makes new rows, so each needs its handler again. A row claimed by a tap has already
        // redrawn itself, which leaves just the selection to update.
        foreach (var row in QuestEntry.Fill(_achievementsHolder, achievementEntryTemplate, _achievements))
            row.OnClaimed += SelectClaimable;
        SelectClaimable();
    }

    private void SelectClaimable()
    {
        // Takes the last claimable one: with entries 1 and 4 claimable, 4 goes first, then 1. With
        // none, the button is hidden.
        _selectedQuest = _achievements.FindLast(achievement => achievement.IsClaimable);
        _takeRewards.SetActive(_selectedQuest is not null);
    }

    private void OnRewardButtonClicked()
    {
        _selectedQuest?.GiveReward();
        UpdateQuestEntries();
    }
}
