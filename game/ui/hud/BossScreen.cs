/*
 * Shows the boss's name and picture when opened, then after a fixed wait closes itself and opens
 * the gameplay screen, provided the level has a boss config.
 */
namespace Velmora.UI.Screens;

/// <summary>Introduces the level's boss while it arrives, then gives way to the HUD.</summary>
public sealed class BossScreen : ScreenBase
{
    private const float SecondsShown = 5f;

    [Authored, Required] private Image _bossIconHolder = null!;
    [Authored, Required] private Label _bossNameText = null!;

    private Routine? _closeRoutine;

    public override ScreenType Type => ScreenType.Boss;

    public override void Open()
    {
        base.Open();
        if (LevelController.GetBossConfig() is not { } boss)
            return;

        _bossNameText.SetActive(true);
        _bossNameText.Text = boss.Name;
        if (boss.Icon is not null)
            _bossIconHolder.Sprite = boss.BossPreviewSprite;

        // A reopened screen gets its full five seconds, because a timer left from the previous
        // opening would otherwise close it early.
        _closeRoutine?.Stop();
        _closeRoutine = Run(CloseLater());
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(SecondsShown);
        Close();
        ScreenManager.OpenScreen(ScreenType.Gameplay);
    }
}
