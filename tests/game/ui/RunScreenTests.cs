/*
 * Tests the screens and popups around a run: HUD, pause, revive offer, death, boss, cutscene,
 * statistics, dialogue, settings and item tiles. Apart from the countdown format and the bar, the
 * tests start the real game through Game or RunSetup, press controls by name or text with Finger,
 * step simulated time and read with Sight what the player would see. Tests that need control over
 * the ad put ScriptedVideos in place while the save is being prepared, because that must happen
 * before the game starts its mediation. Many presses are double taps, to show that an action runs
 * only once.
 */
namespace Velmora.Tests.UI;

public class RunScreenTests
{
    /// <summary>
    /// Seconds are padded to two digits and minutes are not. The colour begins at 3, so 4 is the
    /// last plain value.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(10, "0:10")]
    [InlineData(4, "0:04")]
    [InlineData(3, "<color=#FF0000>0:03</color>")]
    public void TheCountDownShowsMinutesAndTurnsRedAtTheEnd(int seconds, string text) =>
        Assert.Equal(text, GameplayScreen.FormatCountDown(seconds));

    /// <summary>
    /// The fill is value over maximum, 3 / 4 = 0.75. A maximum of zero gives an empty bar instead
    /// of a division, even for a value of 5, and the label still reads 5/0.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0.75f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void ABarFillsToItsShareAndABarWithoutAMaximumStaysEmpty(float value, float maximum, float fill) => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start("Bar: {include: UI/Run/Bar}");
        // Instant, so the trail stands at the new value at once and can be compared without
        // stepping time.
        canvas.Part<CustomBarDisplay>("Bar").SetFill(value, maximum, isInstant: true);
        Assert.Equal((fill, fill, $"{value}/{maximum}"),
            (canvas.Part<Slider>("Fill").Value, canvas.Part<Slider>("Trail").Value, canvas.Part<Label>("Value").Text));
    });

    [Fact]
    public void PausingShowsTheLoadoutAndKeepsTheKillsUntilTheNextWave() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        var accessory = AccessoryFactory.GetAllAccessoryConfigs()[0];
        RunSetup.Give(accessory);
        // The same accessory twice makes one tile marked x2, which is the text tapped below to
        // open its details.
        RunSetup.Give(accessory);
        // Without a kill the counter would read 0 either way, and the check after the pause would
        // prove nothing.
        Sim.Until(() => EntitiesController.WaveKillCount > 0);
        var kills = GameplayScreen.Instance.Owner.Find("Kills/Label")!.Require<Label>();

        Finger.Tap("PauseButton");
        Finger.Tap("x2");
        Game.Settle();
        // Opening the details must not set the game running again.
        Assert.True(Sight.Shows(accessory.Name) && Clock.Scale == 0f);
        Finger.Tap("Close");
        Finger.Tap("Resume");
        Assert.Equal($"{EntitiesController.WaveKillCount}", kills.Text);

        RunSetup.WinWave();
        Finger.Tap("NextWave");
        Game.WaitForWave();
        // The counter is kept through a pause but starts anew with the wave.
        Assert.Equal("0", kills.Text);
    });

    [Fact]
    public void AnAccessoryThatIsNoLongerInTheCatalogueIsLeftOffThePause() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        var known = AccessoryFactory.GetAllAccessoryConfigs()[0];
        RunSetup.Give(known);
        // Put straight into the loadout under an id that no catalogue entry has, as a save may
        // hold an item that was since removed.
        LoadoutController.AddItem(new StatAccessoryData(Content.Parse<StatAccessoryConfig>("{id: Withdrawn, name: Withdrawn}")));
        Sim.ExpectError("Accessory with ID: Withdrawn could not be found");

        Finger.Tap("PauseButton");
        Game.Settle();
        var holder = Scene.FindFirst<PauseScreen>()!.Owner.FindDescendant("Accessories")!.Find("Content")!;
        // Inactive tiles are searched too, so an empty tile left hidden for the unknown item would
        // also fail the check.
        var tile = Assert.Single(holder.GetAllInChildren<LoadoutItemIconDisplay>(includeInactive: true));
        Assert.Same(known, tile.DTO?.Config);
    });

    /// <summary>
    /// The price is 15: a purse of 14 is one short and stays untouched, while 40 goes to 25. Were
    /// the double tap charged twice, 10 would be left.
    /// </summary>
    [Theory]
    [InlineData(14, 14, false)]
    [InlineData(40, 25, true)]
    public void APaidReviveIsChargedOnceAndOnlyWhenAffordable(int purse, int left, bool isRevived) => Sandbox.Run(() =>
    {
        RunSetup.StartWave(save => save.Currencies[CountableItemType.Hard] = purse);
        RunSetup.Fall();
        Sim.Seconds(9.2f);
        Assert.True(Sight.IsShown(PopupType.RevivePopup));
        Finger.DoubleTap("Pay");
        Assert.Equal(left, Wallet.Gems);

        // Without a purchase the offer runs out within these 2 seconds and the death screen
        // follows.
        Sim.Seconds(2f);
        Assert.True(Sight.IsShown(isRevived ? ScreenType.Gameplay : ScreenType.Death));
    });

    [Fact]
    public void TheReviveCountDownWaitsForTheAd() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        RunSetup.Fall();
        // Late in the countdown, so that it would run out during the ad if it did not wait.
        Sim.Seconds(8f);
        Finger.Tap("WatchAd");
        Game.WatchAd();
        Sim.Seconds(1f);

        Assert.True(Sight.IsShown(ScreenType.Gameplay) && EntitiesController.Player.HealthProcessor.IsAlive);
    });

    /// <summary>
    /// The text steers the test: a start of "opens" raises the opening, an end of "closes" raises
    /// the closing and returns, and the other two rows go on to the failure.
    /// </summary>
    [Theory]
    [InlineData("opens and closes")]
    [InlineData("fails")]
    [InlineData("opens and fails")]
    public void TheReviveOfferWaitsFromTheTapUntilTheVideoOpensOrFails(string video) => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        RunSetup.StartWave(save =>
        {
            save.Currencies[CountableItemType.Hard] = 40;
            // Installed from the callback because it runs during StartWave, before the mediation
            // is started; afterwards the game would keep the phone's own videos.
            videos = ScriptedVideos.Install();
        });
        RunSetup.Fall();
        Sim.Seconds(8f);
        Finger.Tap("WatchAd");

        // A network that is slow to open the video takes none of the player's time, and leaves no other way out meanwhile.
        Sim.Seconds(3f);
        Assert.True(Sight.IsShown(PopupType.RevivePopup));
        Assert.False(Finger.TryTap("Pay") || Finger.TryTap("Close") || Finger.TryTap("WatchAd"));

        if (video.StartsWith("opens"))
        {
            videos.Open();
            // The offer has to outlast a video that stays open longer than the time it had left.
            Sim.Seconds(3f);
            Assert.True(AdsManager.IsAdOnScreen && Sight.IsShown(PopupType.RevivePopup));
        }

        if (video.EndsWith("closes"))
        {
            // Only the opening and the closing are raised here, not the reward, so the closing is
            // what revives the player.
            videos.Close();
            Sim.Seconds(1f);
            Assert.True(Sight.IsShown(ScreenType.Gameplay) && EntitiesController.Player.HealthProcessor.IsAlive);
            // The video paid for the revive, so the gems stay whole.
            Assert.Equal(40, Wallet.Gems);
            return;
        }

        // A video that failed, even after it had opened, gives the rest of the time back.
        videos.Fail();
        Sim.Frames();
        Assert.False(AdsManager.IsAdOnScreen);
        // The controls that were held back during the wait have to return with the failure.
        Assert.NotEmpty(Sight.Controls("Pay"));
        // Counting resumes after the 8 seconds already used, and 2.5 more run the offer out. If
        // the wait had been counted, the offer would have ended earlier; if counting did not
        // resume, it would still be up.
        Sim.Seconds(2.5f);
        Assert.True(Sight.IsShown(ScreenType.Death));
    });

    [Fact]
    public void AVideoThatClosesAfterTheOfferWasPaidForRevivesNobodyLater() => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        RunSetup.StartWave(save =>
        {
            save.Currencies[CountableItemType.Hard] = 40;
            videos = ScriptedVideos.Install();
        });
        RunSetup.Fall();
        Finger.Tap("WatchAd");

        // A tap that reaches the game behind the open video.
        videos.Open();
        Finger.DoubleTap("Pay");
        Sim.Seconds(3f);
        // Grants one more paid revival, so that the second fall brings the offer up again.
        EntitiesController.Player.StatsProcessor.Modify(StatType.PaidRevival, 1);
        RunSetup.Fall();
        // This closing belongs to the first offer, already settled with gems. Taken for the second
        // one, it would revive the player for free.
        videos.Close();
        Sim.Seconds(1f);

        Assert.True(Sight.IsShown(PopupType.RevivePopup) && !EntitiesController.Player.HealthProcessor.IsAlive);
        // 40 - 15: the double tap was charged once, and the late closing changed nothing.
        Assert.Equal(25, Wallet.Gems);
    });

    [Fact]
    public void GivingUpShowsTheRewardsThatAreGrantedAndTheLevelCanBeTriedAgain() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        // A won wave gives the run something to reward and takes it past wave 0, so the reset
        // checked at the end means something.
        RunSetup.WinWave();
        Finger.Tap("NextWave");
        Game.WaitForWave();
        RunSetup.Fall();
        // Kept from before the popup closes, as the late call below needs it.
        var offer = Scene.FindAll<RevivePopup>().Single();
        Finger.DoubleTap("Close");
        Game.Settle();

        // As an ad does that reports its end too late.
        offer.StartPlayerRevive();
        Assert.False(EntitiesController.Player.HealthProcessor.IsAlive);

        var shown = Sight.Texts(Scene.FindAll<DeathScreen>()[0].Owner.FindDescendant("RewardTiles"));
        Assert.NotEmpty(shown);
        // Tile texts that begin with L are not amounts and are left out; the rest must match the
        // granted rewards in number and order.
        Assert.Equal(RewardsController.CurrentRewards!.Select(reward => $"{reward.Amount}"), shown.Where(text => !text.StartsWith('L')));

        var starts = 0;
        LevelController.OnLevelStarted += () => starts++;
        Finger.DoubleTap("Restart");
        Sim.Until(() => Sight.IsShown(ScreenType.Gameplay));
        // Two taps start the level once, and the run begins at wave 0 although it had reached the
        // second wave.
        Assert.Equal((1, 0), (starts, WaveController.CurrentWaveIndex));
    });

    [Fact]
    public void ABossIsIntroducedGetsItsBarAndItsDeathLeadsBackToTheMap() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        // Wave indices count from zero, so WaveCount - 1 begins at the last wave, where the boss
        // appears.
        LevelController.StartLevel(0, 5, LevelController.GetLevelConfig(0, 5).WaveCount - 1);
        Sim.Until(() => Sight.IsShown(ScreenType.Boss));
        Assert.True(Sight.Shows(LevelController.GetBossConfig()!.Name));

        Game.WaitForWave();
        var health = EntitiesController.Boss!.HealthProcessor;
        // Some damage first, so that the current and the full health differ and a bar showing the
        // wrong one is noticed.
        health.TakeDamage(null, 7);
        Assert.True(Sight.Shows($"{health.CurrentHealth}/{health.MaxHealth}"));

        health.Kill();
        Sim.Until(() => Sight.IsShown(ScreenType.LevelEnd));
        Finger.DoubleTap("Exit");
        Sim.Until(() => Sight.IsShown(ScreenType.Map), 2f);
    });

    [Fact]
    public void AnActorIsBoundToEveryTrackOfItsName() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        var standIn = Scene.Create("StandIn").Add<Actor>();
        // Both tracks are called Hero and each moves something else: x = 3 comes from one and a
        // scale of 2 from the other, so binding only the first match fails. The cutscene is set
        // before its actor and played last.
        CutscenesController.SetCutscene(Content.Parse<Timeline>("""
            duration: 1
            tracks:
              - {name: Hero, pose: {position: {0: [3, 0]}}}
              - {name: Hero, pose: {scale: {0: 2}}}
            """));
        Scene.FindFirst<CutscenesController>()!.SetActor("Hero", standIn);
        CutscenesController.PlayCutscene();
        Sim.Seconds(0.5f);

        Assert.Equal((3f, 2f), (standIn.Owner.LocalPosition.X, standIn.Owner.LocalScale.X));
    });

    [Fact]
    public void StatisticsListEveryStatButRevivesAndExplainThePressedOne() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var popup = (StatisticsPopup)PopupManager.OpenPopup(PopupType.StatisticsPopup)!;
        popup.Init(isInGame: false);
        var first = Sight.Texts(popup.Owner);
        // A second Init must rebuild the list, not append to it: the texts have to stay the same
        // and the rows at 17.
        popup.Init(isInGame: false);
        Game.Settle();
        Assert.Equal(first, Sight.Texts(popup.Owner));
        Assert.Equal(17, Scene.FindAll<StatInfoEntry>().Count);

        var luck = StatFactory.GetStatConfig(StatType.Luck)!;
        Finger.DoubleTap(luck.Name);
        Assert.True(Sight.Shows(luck.Description));

        // Default has no configuration. Besides logging the error, the popup must drop the
        // description of the stat shown before.
        Scene.FindAll<StatInfoPopup>().Single().ShowStatInfo(StatType.Default);
        Sim.ExpectError("Couldn't find stat Default");
        Assert.False(Sight.Shows(luck.Description));
    });

    [Fact]
    public void ALongLineThatIsTappedAwayDoesNotTypeTheNextOne() => Sandbox.Run(() =>
    {
        Game.Start();
        var (isOver, last) = (false, new string('b', 40));
        var dialogue = new DialogueData { PhraseDatas = [new() { DialogueText = new string('a', 300) }, new() { DialogueText = last }] };
        DialogueScreen.ShowDialogue(dialogue, () => isOver = true);
        Finger.Tap(Display.Bounds.Center);
        Sim.Seconds(3f);
        // A counter left over from the first line would run on towards 300. Exactly 40 visible
        // characters show that the tap ended it and that the last line typed itself out.
        Assert.Equal(last.Length, Scene.FindAll<Label>().Single(label => label.Text == last).VisibleCharacters);

        Finger.Tap(Display.Bounds.Center);
        Assert.True(isOver);
    });

    [Fact]
    public void TheSettingsShowWhatIsStoredUnderTheirAuthoredVersion() => Sandbox.Run(() =>
    {
        Game.Start();
        // Stored before the popup opens, so its controls must take their values from the settings
        // and not from their authored state.
        UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.2f);
        UserSettingsManager.SetBool(UserSettingType.IsVibrationEnabled, false);
        var popup = PopupManager.OpenPopup(PopupType.SettingsPopup)!;
        Game.Settle();

        var (music, vibration) = (popup.Owner.Find("Window/Body/Music/Volume")!, popup.Owner.Find("Window/Body/Vibration/Switch")!);
        Assert.Equal((0.2f, false), (music.Require<Slider>().Value, vibration.Require<Toggle>().IsOn));
        Assert.Equal("Velmora 1.0.0", popup.Owner.Find("Window/Version")!.Require<Label>().Text);
    });

    [Fact]
    public void TilesShowWhatIsOwnedAndGoBackToTheirOwnPool() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => save.Currencies[CountableItemType.Hard] = 120);
        var factory = ItemIconDisplayFactory.Instance;
        var tile = factory.GetDisplayByType(IconDisplayType.Default)!;
        // The tile shows owned over needed: 120 gems in the save against the 50 asked for.
        tile.Init(new CountableItem(CountableItemType.Hard, 50), showIsEnough: true);
        Assert.Equal(["120/50"], Sight.Texts(tile.Owner));
        // The cast picks the overload for rewards. Null empties the tile, so a reused one keeps no
        // old text.
        tile.Init((Reward?)null);
        Assert.Empty(Sight.Texts(tile.Owner));

        factory.ReleaseDisplay(tile);
        Assert.True(Sim.Logged("Releasing display of type: ItemIconDisplay") && Sim.Logged("pool found for type: ItemIconDisplay"));
        // The pool may hand out other tiles first, so ten are taken and the released one has to be
        // among them.
        Assert.Contains(tile, Enumerable.Range(0, 10).Select(_ => factory.GetDisplay<ItemIconDisplay>()));
        Sim.ExpectError("Unsupported type: LoadoutItemIconDisplay");
        // This type has no pool, so the request logs an error and yields null.
        Assert.Null(factory.GetDisplay<LoadoutItemIconDisplay>());

        // A row of the run's loadout is made from its template and never pooled.
        Sim.ExpectError("No pool found for type: LoadoutItemIconDisplay");
        factory.ReleaseDisplay(Scene.Instantiate(Content.Load<LoadoutItemIconDisplay>("UI/Tiles/Loadout")));
    });
}
