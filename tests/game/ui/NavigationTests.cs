/*
 * Drives the screen and popup managers over a small canvas written as text, without the rest of
 * the game except in the comic test. A test loads the canvas through Presentation.Start, opens
 * views through the static managers, steps simulated time past the fades and then reads the state
 * of the parts. SampleScreen and SamplePopup are the components named in that text. They can be
 * authored there because Presentation.Start registers this assembly's types before it loads the
 * canvas.
 */
namespace Velmora.Tests.UI;

public class NavigationTests
{
    /// <summary>
    /// The popup names no kind and so keeps the RevivePopup default of SamplePopup. The name
    /// Backdrop must match the value of transparentBack, and the tests look parts up by these
    /// names.
    /// </summary>
    private const string Views = """
        Screens:
          ScreenManager: {}
          children:
            Loading: {active: false, SampleScreen: {kind: Loading}}
            Map: {active: false, SampleScreen: {kind: Map}}
        Popups:
          PopupManager: {transparentBack: Backdrop}
          children:
            Backdrop: {include: UI/Overlays/PopupBackdrop}
            Popup: {active: false, SamplePopup: {}, Button: {}}
        Fader: {include: UI/Overlays/Fader}
        """;

    [Fact]
    public void OneScreenIsOpenAtATimeAndOnlyARealOpeningIsAnnounced() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start(Views);
        var openings = 0;
        ScreenManager.SubscribeToScreenOpen(ScreenType.Map, () => openings++);
        // Loading is authored inactive and no call here opens it, so the start of the manager has
        // to.
        Assert.True(canvas.Part<ScreenBase>("Loading").IsOpened);

        ScreenManager.OpenScreen(ScreenType.Map);
        // The second request for the open screen must not reach the subscriber, which keeps the
        // count at 1.
        ScreenManager.OpenScreen(ScreenType.Map);
        Assert.Equal((1, false), (openings, canvas.Part<ScreenBase>("Loading").IsRunning));

        // None closes the open screen, yet CurrentScreenType goes on naming Map, so that value
        // alone does not tell whether a screen is open.
        ScreenManager.OpenScreen(ScreenType.None);
        Assert.Equal((ScreenType.Map, false), (ScreenManager.CurrentScreenType, canvas.Part<ScreenBase>("Map").IsOpened));
    });

    [Fact]
    public void AFadedSwitchBlocksTouchesUntilItIsOverEvenWhilePaused() => Sandbox.Run(() =>
    {
        var fader = Presentation.Start(Views).Part<Image>("Fader");
        var isDone = false;
        // With game time stopped, the fade can only finish if it runs on unscaled time.
        Clock.Scale = 0f;
        ScreenManager.OpenScreen(ScreenType.Map, isFadeIn: true, () => isDone = true);
        Sim.Seconds(0.4f);
        // The switch happens under the fader: at 0.4 s the old screen is still current, at 0.7 s
        // Map is current but touches are still caught, and by 1.1 s the fader is clear and the
        // callback has run.
        Assert.Equal(ScreenType.Loading, ScreenManager.CurrentScreenType);
        Sim.Seconds(0.3f);
        Assert.Equal((ScreenType.Map, true, false), (ScreenManager.CurrentScreenType, fader.CatchesTouches, isDone));
        Sim.Seconds(0.4f);
        Assert.Equal((0f, false, true), (fader.Alpha, fader.CatchesTouches, isDone));
    });

    [Fact]
    public void ATapOnTheComicScreenBeforeAnyComicDoesNothing() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Comic);

        // The screen was opened directly and no comic was set, so the press has to cope with a
        // null CurrentComicContainer.
        Finger.Tap("NextSlide");

        Assert.True(Sight.IsShown(ScreenType.Comic));
        Assert.Null(ComicsScreen.CurrentComicContainer);
    });

    [Fact]
    public void AClosingPopupTakesNoPressAndSurvivesBeingReopenedAtOnce() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start(Views);
        var button = canvas.Part<Button>("Popup");
        var popup = PopupManager.OpenPopup(PopupType.RevivePopup)!;
        var presses = 0;
        button.Clicked += () => presses++;
        // Subscribed after the counter, so the first press is counted and then closes the popup.
        button.Clicked += popup.Close;
        Sim.Seconds(0.4f);
        Presentation.Tap(button);
        // This tap lands while the popup is still closing, and the count must stay at 1.
        Presentation.Tap(button);
        Assert.Equal(1, presses);

        // Reopened with no wait. The second that follows gives a closing left running the time to
        // hide the backdrop or the popup wrongly.
        PopupManager.OpenPopup(PopupType.RevivePopup);
        Sim.Seconds(1f);
        Assert.True(canvas.Part<Group>("Backdrop") is { IsRunning: true, Alpha: 1f });
        // The handlers from before the closing are still attached, so a working button brings the
        // count to 2.
        Presentation.Tap(button);
        Assert.Equal(2, presses);
    });

    [Fact]
    public void PopupSubscribersWaitForGameTimeAndAnOpenPopupCannotOpenAgain() => Sandbox.Run(() =>
    {
        Presentation.Start(Views);
        var isHeard = false;
        PopupManager.SubscribeToPopupOpen(PopupType.RevivePopup, () => isHeard = true);
        // The popup opens while game time stands still, but its subscribers are told only after
        // the scale is back at 1.
        Clock.Scale = 0f;
        PopupManager.OpenPopup(PopupType.RevivePopup);
        Sim.Seconds(1f);
        Assert.False(isHeard);
        Clock.Scale = 1f;
        Sim.Until(() => isHeard, seconds: 0.4f);

        // The popup is still open, so the request yields null and logs an error instead of opening
        // it twice.
        Assert.Null(PopupManager.OpenPopup(PopupType.RevivePopup));
        Sim.ExpectError("Couldn't find popup of type: RevivePopup");
    });

    [Fact]
    public void APopupOpenedOverAnotherLeavesItUndimmedAndPressable() => Sandbox.Run(() =>
    {
        // Over has a small box away from the middle, so a tap at the centre of Under does not hit
        // it.
        var canvas = Presentation.Start("""
            Popups:
              PopupManager: {transparentBack: Backdrop}
              children:
                Backdrop: {include: UI/Overlays/PopupBackdrop}
                Under: {active: false, SamplePopup: {kind: RevivePopup}, Button: {}}
                Over: {active: false, SamplePopup: {kind: SettingsPopup}, Box: {at: [300, 300], size: [100, 100]}}
            """);
        var under = canvas.Part<Button>("Under");
        var presses = 0;
        under.Clicked += () => presses++;
        PopupManager.OpenPopup(PopupType.RevivePopup);
        Sim.Seconds(0.4f);
        PopupManager.OpenPopup(PopupType.SettingsPopup);
        Sim.Seconds(0.4f);

        // The backdrop has to stay below Under when Over opens. Between the two it would dim Under
        // and take the tap that follows.
        Assert.Equal(["Backdrop", "Under", "Over"], canvas.FindDescendant("Popups")!.Children.Select(child => child.Name));
        Presentation.Tap(under);
        Assert.Equal(1, presses);
    });

    /// <summary>A screen of whatever type it is authored as.</summary>
    public sealed class SampleScreen : ScreenBase
    {
        [Authored] private ScreenType _kind;

        public override ScreenType Type => _kind;
    }

    /// <summary>A popup with nothing of its own, of whatever type it is authored as.</summary>
    public sealed class SamplePopup : PopupBase
    {
        /// <summary>
        /// Used when the authored text gives no kind, as in the shared views.
        /// </summary>
        [Authored] private PopupType _kind = PopupType.RevivePopup;

        public override PopupType Type => _kind;
    }
}
