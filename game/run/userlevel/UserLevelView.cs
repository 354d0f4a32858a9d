/*
 * Listens to the experience event while enabled and redraws the texts and the bar each time it is
 * raised. The same handler compares the level with the last one seen and opens the popup on a
 * difference. Enabling calls the handler directly, so changes made while the view was disabled are
 * shown then.
 */
namespace Velmora.Core.UserLevelSystem;

/// <summary>Shows the account's level and experience, and opens the level-up popup when the level has risen.</summary>
public sealed class UserLevelView : Component
{
    private const float BarRiseTime = 1.25f;

    [Authored, Required] private Label _experiencePointText = null!;

    /// <summary>Its horizontal scale shows the experience, so its pivot belongs on the left.</summary>
    [Authored, Required] private Image _experienceBarImage = null!;

    [Authored, Required] private Label _levelText = null!;

    private int _cachedLevel;

    public static void OpenLevelUpPopup(int level)
    {
        // A level without a config opens no popup.
        if (UserSystemFactory.GetUserLevelConfig(level) is { } config)
            (PopupManager.OpenPopup(PopupType.LevelupPopup) as LevelUpPopup)?.Init(config);
    }

    protected override void OnCreated() => _cachedLevel = UserLevelSystemController.GetCurrentLevel();

    protected override void OnEnabled()
    {
        UserLevelSystemController.OnExperienceChanged += OnExperienceChanged;
        OnExperienceChanged(UserLevelSystemController.GetCurrentLevel(), UserLevelSystemController.GetCurrentExperience());
    }

    protected override void OnDisabled()
    {
        UserLevelSystemController.OnExperienceChanged -= OnExperienceChanged;
        // The level at this moment is remembered, so one gained while the view is disabled still
        // opens the popup on enabling.
        _cachedLevel = UserLevelSystemController.GetCurrentLevel();
    }

    private void OnExperienceChanged(int level, int experience)
    {
        Refresh(level, experience);
        // Level 0, the starting level, opens no popup. Going from 2 to 3 opens the one for 3,
        // whose label reads 4.
        if (level != 0 && level != _cachedLevel)
            OpenLevelUpPopup(level);

        _cachedLevel = level;
    }

    private void Refresh(int level, int experience)
    {
        if (UserSystemFactory.GetUserLevelConfig(level) is not { ExperienceCap: var cap })
        {
            EngineLog.Error($"UserLevelConfig is null for level: {level}");
            return;
        }

        _experiencePointText.Text = level < UserSystemFactory.GetMaxLevel() ? $"{experience}/{cap}" : "Max Level";
        _levelText.Text = $"{level + 1}";
        // The cast keeps the fraction: 30 of 50 gives 0.6, where integer division would give 0.
        ShowShare((float)experience / cap);
    }

    private void ShowShare(float share)
    {
        var bar = _experienceBarImage.Owner;
        // An earlier tween would go on changing the scale, so it ends first. Growth is animated; a
        // drop, as after a level-up, is set at once.
        Tween.KillAll(bar);
        if (share > bar.LocalScale.X)
            bar.TweenScaleX(share, BarRiseTime);
        else
            bar.LocalScale = bar.LocalScale with { X = share };
    }
}
