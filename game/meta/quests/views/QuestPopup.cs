/*
 * Shows two tabs in one holder by swapping the background, the row template and the quests.
 * Opening goes through Init, which stores both lists and lands on the daily tab. The tab buttons
 * redraw the rows, and so does a reroll or renewal of the daily quests while their tab is open.
 * The achievements flag and the argument to UpdateQuestEntries must agree, since the event handler
 * reads the flag and the drawing reads the argument.
 */
namespace Velmora.Core.Quests;

/// <summary>Lists the daily quests and, on a second tab, the achievements.</summary>
public sealed class QuestPopup : PopupBase
{
    [Authored, Required] private Image _backgroundImage = null!;
    [Authored, Required] private Sprite _dailyBackground = null!;
    [Authored, Required] private Sprite _achievementsBackground = null!;
    [Authored, Required] private Button _achievementButton = null!;
    [Authored, Required] private Button _dailyQuestsButton = null!;
    [Authored, Required] private SceneObject _questHolder = null!;
    [Authored, Required] private QuestEntry _dailyQuestEntryTemplate = null!;
    [Authored, Required] private QuestEntry _achievementEntryTemplate = null!;

    /// <summary>
    /// A copy made in Init, so changes to the controller's list do not show until Init runs again.
    /// </summary>
    private List<Quest> _activeQuests = [];
    private List<Quest> _achievements = [];
    private bool _isDisplayingAchievements;

    public override PopupType Type => PopupType.QuestPopup;

    public override PopupBase Open()
    {
        Init(DailyQuestsController.CurrentQuests, AchievementController.CurrentAchievements);
        return base.Open();
    }

    public void Init(List<Quest> quests, List<Quest> achievements)
    {
        (_activeQuests, _achievements, _isDisplayingAchievements) = ([.. quests], achievements, false);
        UpdateQuestEntries();
    }

    protected override void OnCreated()
    {
        _achievementButton.Clicked += DisplayAchievements;
        _dailyQuestsButton.Clicked += DisplayDailyQuests;
        // Attached once at creation rather than per opening, hence the IsOpened check in the
        // handler.
        DailyQuestsController.OnQuestRerolled += OnDailyQuestsChanged;
        DailyQuestsController.OnQuestsRenewed += OnDailyQuestsChanged;
    }

    private void DisplayAchievements()
    {
        _isDisplayingAchievements = true;
        UpdateQuestEntries(isAchievements: true);
    }

    /// <summary>
    /// A reroll asked for from a row of an earlier opening, or a new day, may change the list while it is shown: the rows follow it.
    /// </summary>
    private void OnDailyQuestsChanged()
    {
        // Without the flag check, a renewal would throw the player off the achievements tab, as
        // Init clears the flag.
        if (IsOpened && !_isDisplayingAchievements)
            DisplayDailyQuests();
    }

    private void DisplayDailyQuests() => Init(DailyQuestsController.CurrentQuests, _achievements);

    private void UpdateQuestEntries(bool isAchievements = false)
    {
        _backgroundImage.Sprite = isAchievements ? _achievementsBackground : _dailyBackground;
        var template = isAchievements ? _achievementEntryTemplate : _dailyQuestEntryTemplate;
        QuestEntry.Fill(_questHolder, template, isAchievements ? _achievements : _activeQuests);
    }
}
