namespace Velmora.UI.Screens;

/// <summary>
/// The first screen. It starts the game's systems, holds its bar until the player has answered the consent question, and then
/// leads to the map or the tutorial. The bar runs on a fixed time and measures nothing.
/// </summary>
public sealed class LoadingScreen : ScreenBase
{
    private const float ConsentMark = 0.6f;
    private const float SecondsToConsentMark = 2f;
    private const float SecondsToFull = 1f;
    private const float SecondsHeldFull = 0.1f;

    /// <summary>Its horizontal scale shows the progress, so its pivot belongs on the left.</summary>
    [Authored, Required] private Image _loadingBar = null!;

    public override ScreenType Type => ScreenType.Loading;

    public override MusicType MusicType => MusicType.None;

    public override void Open()
    {
        base.Open();
        StartLoadingSequence();
    }

    private static void OnLoadingComplete()
    {
        Guard.Run(IronSourceHandler.Initialize);
        if (DebugSettingsManager.GetBool(DebugSettingType.DebugPostLoadingScreen))
            ScreenManager.OpenScreen(ScreenType.None, isFadeIn: true);
        else if (TutorialManager.IsTutorialCompleted || DebugSettingsManager.GetBool(DebugSettingType.SkipTutorial))
            ScreenManager.OpenScreen(ScreenType.Map, isFadeIn: true);
        else
            TutorialManager.StartTutorial();
    }

    private void StartLoadingSequence()
    {
        LoadingSequence.InitSystems();
        _loadingBar.Owner.LocalScale = _loadingBar.Owner.LocalScale with { X = 0f };

        Action proceed = UserConsentHandler.IsAllConsentRequirementsMet() ? PlayFinishLoadingAnimation : InitConsent;
        Guard.Run(UserConsentHandler.FollowFramework);
        ScreenFader.FadeOut(() =>
        {
            // The bar must move on even if an outside service fails to start.
            Guard.Run(AnalyticsManager.Initialize);
            FillBar(ConsentMark, SecondsToConsentMark).OnComplete(proceed);
        });
    }

    private void InitConsent() => UserConsentHandler.InitUserConsentProcedure(PlayFinishLoadingAnimation);

    private void PlayFinishLoadingAnimation() =>
        Tween.Sequence().Then(FillBar(1f, SecondsToFull)).Pause(SecondsHeldFull).Call(OnLoadingComplete);

    private Tween FillBar(float share, float seconds) => _loadingBar.Owner.TweenScaleX(share, seconds).With(Ease.OutCubic);
}
