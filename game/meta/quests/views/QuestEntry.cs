namespace Velmora.Core.Quests;

/// <summary>The row of one quest: its progress, its reward to claim and, for a daily one, a reroll for an ad.</summary>
public sealed class QuestEntry : Component
{
    [Authored, Required] private Label _questName = null!;
    [Authored, Required] private Label _questDescription = null!;
    [Authored, Required] private Label _questProgressCounter = null!;
    [Authored, Required] private Image _questIcon = null!;
    [Authored, Required] private Slider _progressSlider = null!;
    [Authored, Required] private Button _rerollAdButton = null!;
    [Authored, Required] private InteractableItemIconDisplay _rewardDisplay = null!;
    [Authored, Required] private SceneObject _rewardCheckmark = null!;

    /// <summary>Shown while the reward waits to be tapped.</summary>
    [Authored] private SceneObject? _claimPrompt;
    [Authored] private bool _isAdRerollEnabled = false;

    private Quest _quest = null!;

    /// <summary>Raised after this row's reward was claimed.</summary>
    public event Action? OnClaimed;

    /// <summary>Replaces the holder's rows by one for each quest whose configuration still exists.</summary>
    public static List<QuestEntry> Fill(SceneObject holder, QuestEntry template, IEnumerable<Quest> quests)
    {
        holder.DestroyChildren();
        var rows = new List<QuestEntry>();
        foreach (var quest in quests.Where(quest => QuestFactory.GetQuestConfig(quest.ConfigID) is not null))
        {
            rows.Add(Scene.Instantiate(template, holder));
            rows[^1].Init(quest);
        }

        return rows;
    }

    public void Init(Quest quest)
    {
        _quest = quest;

        // Binding makes the tile pressable, so it cannot wait for the row's creation, which follows when the popup opens.
        _rewardDisplay.SetCallback(OnRewardClick);
        UpdateView();
    }

    public void UpdateView()
    {
        if (QuestFactory.GetQuestConfig(_quest.ConfigID) is { } config)
            (_questName.Text, _questDescription.Text, _questIcon.Sprite) = (config.Name, config.Description, config.Icon);
        UpdateRewardDisplay();
        UpdateProgressView();
        UpdateButtons();
    }

    protected override void OnCreated() => _rerollAdButton.Clicked += OnAdRerollClick;

    private void UpdateRewardDisplay()
    {
        if (_quest.Rewards is [var first, ..])
            _rewardDisplay.Init(first);
        _rewardCheckmark.SetActive(_quest is { IsCompleted: true, IsRewardClaimed: true });
    }

    private void UpdateProgressView()
    {
        if (_quest.CompleteConditions is not [var first, ..])
        {
            EngineLog.Error("QuestEntry.UpdateProgressView: No complete conditions");
            (_questProgressCounter.Text, _progressSlider.Value) = ("Error/Error", 0f);
            return;
        }

        _questProgressCounter.Text = $"{first.CurrentValue}/{first.TargetValue}";
        _progressSlider.Value = first.TargetValue == 0 ? 1f : Maths.Saturate((float)first.CurrentValue / first.TargetValue);
    }

    private void UpdateButtons()
    {
        _rewardDisplay.ChangeInteractable(_quest.IsClaimable);
        _claimPrompt?.SetActive(_quest.IsClaimable);
        _rerollAdButton.SetActive(_isAdRerollEnabled && !_quest.IsCompleted);
        _rerollAdButton.Interactable = true;
    }

    private void OnRewardClick()
    {
        if (!_quest.IsClaimable)
        {
            EngineLog.Warning(_quest.InstanceID + (_quest.IsCompleted ? " reward already claimed" : " is not completed"));
            return;
        }

        _quest.GiveReward();
        UpdateView();
        OnClaimed?.Invoke();
    }

    private void OnAdRerollClick() => AdsManager.ShowAd(AdUnitType.DailyQuest, Reroll);

    private void Reroll()
    {
        // A quest that was completed while the video played has earned its reward, which a new quest would take away.
        if (_quest.IsCompleted)
        {
            UpdateView();
            return;
        }

        if (DailyQuestsController.CurrentQuests.IndexOf(_quest) is not (>= 0 and var index))
            return;
        DailyQuestsController.RerollQuest(_quest);
        Init(DailyQuestsController.CurrentQuests[index]);
    }
}
