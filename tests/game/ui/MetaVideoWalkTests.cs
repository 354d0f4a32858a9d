using System.Reflection;
using CsCheck;
using Platform;
using Platform.Ads;

namespace Velmora.Tests.UI;

/// <summary>
/// Random walks over the screens outside a run that offer a video: the shop's chests and free gift, the quests, the recon and the
/// brewery. The phone is the local one, which shows one video at a time and here takes a moment to open it, so that a finger can
/// tap again, or tap another screen's video, before it opens.
/// </summary>
public class MetaVideoWalkTests
{
    private const int Walks = 8;
    private const float OpeningSeconds = 2f;
    private const string AskLine = "[AdsManager] Showing Ad. UnitType: ";
    private static readonly LevelKey ReconLevel = new(0, 1, LevelDifficulty.Hard);

    public enum Place
    {
        Shop,
        Quests,
        Recon,
        Brewery,
    }

    private static readonly Gen<Step> Steps = Gen.Frequency(
        (3, Gen.Enum<Place>().Select(place => (Step)new Go(place))),
        (4, Gen.Int[0, 3].Select(which => (Step)new Tap(which, Twice: false))),
        (2, Gen.Int[0, 3].Select(which => (Step)new Tap(which, Twice: true))),
        (3, Gen.OneOf(0.2f, 0.7f, 1.5f, 4f, 7f).Select(seconds => (Step)new Wait(seconds))),
        (2, Gen.Const<Step>(new Collect())),
        (1, Gen.Const<Step>(new DebugVideo())));

    [Fact]
    public void EveryWatchedVideoPaysTheLastAskBeforeItClosedOnceWhateverIsTappedWhileItOpens() =>
        Steps.Array[15, 40].Sample(
            steps => Sandbox.Run(() => Walk(steps)),
            iter: Walks,
            threads: 1,
            print: steps => $"steps: {string.Join(", ", steps.Select(step => step.ToString()))}");

    private static void Walk(Step[] steps)
    {
        Game.Start(isDebug: true, adjust: save => save.DailyOffer = new DailyOfferData
        {
            ExpirationTimestamp = long.MaxValue,
            OffersId = ["wood", "dust", "drone", "axe", "shotgun"],

            // Read as "the gift is still free": it is not, so the gift is given for videos.
            IsFreeClaimed = false,
        });

        // A reward whose video closes while the rewards popup shows another is given without a popup of its own.
        Sim.TolerateError("Couldn't find popup of type: RewardsPopup");
        StartTimers();
        var books = new Books();
        var videos = Phone.Mediation.Rewarded;
        videos.Opened += _ => books.IsOpen = true;
        videos.Closed += _ => books.Close();
        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = OpeningSeconds;

        for (var index = 0; index < steps.Length + 1; index++)
        {
            // After the last step, the video asked for last is watched to its end.
            var step = index < steps.Length ? steps[index] : new Wait(OpeningSeconds + 7f);
            var at = $"after step {index + 1}, {step}";
            try
            {
                step.Play();
            }
            catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
            {
                throw new InvalidOperationException($"at step {index + 1}, {step}: {failure.Message}", failure);
            }

            books.ReadAsks();
            var isOnScreen = AdsManager.IsAdOnScreen;
            Assert.True(books.IsOpen == isOnScreen, $"{at}: a video is open: {books.IsOpen}, for the game: {isOnScreen}");
            var paid = books.Paid();
            Assert.True(paid.SequenceEqual(books.Due), $"{at}: paid {Describe(paid)} where {Describe(books.Due)} was due");
        }
    }

    /// <summary>A recon and the barrels under way, so that each offers to be finished for a video.</summary>
    private static void StartTimers()
    {
        Finger.Tap("World0/Level1");
        Finger.Tap("LevelOverview/Recon");
        Game.Settle();
        Finger.Tap("StartRecon");
        CloseAll();
        Game.Open(ScreenType.Brewery);
        while (Sight.Controls("Brew") is [var brew, ..])
            Finger.Tap(brew);
        Game.Open(ScreenType.Map);
    }

    private static string Describe(IEnumerable<int> counts) =>
        string.Join(", ", Units.Zip(counts, (unit, count) => $"{unit} {count}"));

    private static bool IsVideoUp => Scene.FindAll<FullScreenAdView>().Count > 0;

    private static void CloseAll()
    {
        foreach (var popup in Scene.FindAll<PopupBase>().Where(popup => popup.IsOpened))
            popup.Close();
        Game.Settle();
    }

    /// <summary>The units that the screens ask for, in the order of <see cref="Books.Paid"/>.</summary>
    private static readonly AdUnitType[] Units =
        [AdUnitType.ChestSmall, AdUnitType.DailyOffer, AdUnitType.DailyQuest, AdUnitType.ReconBoost, AdUnitType.BreweryBoost];

    /// <summary>What the videos have paid, and what they should have.</summary>
    private sealed class Books
    {
        private readonly HashSet<string> _quests = [.. DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID)];
        private readonly int _questsAtStart;
        private readonly int _giftsAtStart = DailyOfferController.DailyOfferData.CurrentAdViews;
        private int _chests;
        private int _logRead = Sim.Log.Count;
        private AdUnitType? _pending;

        public Books()
        {
            _questsAtStart = _quests.Count;
            RewardChest.OnShopChestOpened += () => _chests++;
        }

        public bool IsOpen { get; set; }
        public int[] Due { get; } = new int[Units.Length];

        /// <summary>
        /// The last ask before a close is the one whose callback is pending, whichever video the phone shows; a video that
        /// nobody asked for through the front pays nothing.
        /// </summary>
        public void ReadAsks()
        {
            for (; _logRead < Sim.Log.Count; _logRead++)
            {
                if (Sim.Log[_logRead].Message is var line && line.StartsWith(AskLine))
                    _pending = Enum.Parse<AdUnitType>(line[AskLine.Length..]);
            }
        }

        public void Close()
        {
            ReadAsks();
            IsOpen = false;
            if (_pending is { } unit)
                Due[Array.IndexOf(Units, unit)]++;
            _pending = null;
        }

        public int[] Paid()
        {
            _quests.UnionWith(DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID));
            return
            [
                _chests,
                DailyOfferController.DailyOfferData.CurrentAdViews - _giftsAtStart,
                _quests.Count - _questsAtStart,
                ReconController.IsLevelReconDone(ReconLevel) ? 1 : 0,
                TimerHandler.GetTimers(TimerType.Brewery).Count(barrel => barrel.IsComplete()),
            ];
        }
    }

    public abstract record Step
    {
        public abstract void Play();
    }

    /// <summary>Goes to a place as a player would, closing what is open; nothing can be reached under a video.</summary>
    public sealed record Go(Place Place) : Step
    {
        public override void Play()
        {
            if (IsVideoUp)
                return;

            CloseAll();
            switch (Place)
            {
                case Place.Shop:
                    Game.Open(ScreenType.Shop);
                    break;
                case Place.Brewery:
                    Game.Open(ScreenType.Brewery);
                    break;
                case Place.Quests:
                    Game.Open(ScreenType.Map);
                    TapSoon("Quests");
                    Game.Settle();
                    break;
                default:
                    Game.Open(ScreenType.Map);
                    if (TapSoon("World0/Level1"))
                        TapSoon("LevelOverview/Recon");
                    Game.Settle();
                    break;
            }
        }

        public override string ToString() => $"go to {Place}";

        /// <summary>A video that closes on the way may bring a rewards popup over the way.</summary>
        private static bool TapSoon(string name)
        {
            for (var deadline = Clock.RealTime + 1.5; Clock.RealTime < deadline; Sim.Frames())
            {
                if (Finger.TryTap(name))
                    return true;
            }

            return false;
        }
    }

    /// <summary>Taps one of the video buttons in sight, once or twice as fast as a hand can.</summary>
    public sealed record Tap(int Which, bool Twice) : Step
    {
        public override void Play()
        {
            if (VideoButtons() is not { Count: > 0 } buttons)
                return;

            var button = buttons[Which % buttons.Count];
            ScrollTo(button);
            if (Finger.TryTap(button.Owner) && Twice)
                Finger.TryTap(button.Owner);
            Sim.Frames();
        }

        public override string ToString() => $"tap video {Which}" + (Twice ? " twice" : "");

        /// <summary>
        /// The video buttons of whatever is open. A quest row that no longer shows a quest of the day is passed over: what it
        /// does is the popup's matter, not the videos'.
        /// </summary>
        private static List<Control> VideoButtons()
        {
            if (IsVideoUp || Sight.IsShown(PopupType.RewardsPopup))
                return [];
            if (Sight.IsShown(PopupType.QuestPopup))
            {
                return
                [
                    .. Scene.FindAll<QuestEntry>(includeInactive: false)
                        .Where(row => QuestOf(row) is { } quest && DailyQuestsController.CurrentQuests.Contains(quest))
                        .Select(row => row.Owner.FindDescendant("Reroll")?.Get<Button>())
                        .OfType<Control>()
                        .Where(button => button.Owner.IsActive),
                ];
            }

            if (Sight.IsShown(PopupType.ReconPopup))
                return Sight.Controls("FinishForAd");
            if (Sight.IsShown(ScreenType.Brewery))
                return Sight.Controls("SkipAd");
            if (!Sight.IsShown(ScreenType.Shop))
                return [];
            var chests = Scene.FindAll<RewardChest>(includeInactive: false).Select(chest => chest.Owner.FindDescendant("Watch"));
            return [.. Sight.Controls("FreeOffer/Buy"), .. chests.Select(watch => watch?.Get<Button>()).OfType<Control>()];
        }

        private static Quest? QuestOf(QuestEntry row) =>
            typeof(QuestEntry).GetField("_quest", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(row) as Quest;

        private static void ScrollTo(Control control)
        {
            for (var drags = 0;
                drags < 4 && !HitTest.TryReach(control.Owner, out _) && control.GetInParents<ScrollView>() is { } list;
                drags++)
            {
                var view = list.Box.WorldRect;
                var pull = Vector2.Clamp(view.Center - control.Owner.Box().WorldRect.Center, -view.Size / 3f, view.Size / 3f);
                Finger.Drag(view.Center, view.Center + pull * Vector2.UnitY, seconds: 0.3f);
                Sim.Seconds(0.3f);
            }
        }
    }

    public sealed record Wait(float Seconds) : Step
    {
        public override void Play() => Sim.Seconds(Seconds);

        public override string ToString() => $"wait {Seconds} s";
    }

    /// <summary>
    /// The debug menu's video, which has no placement and asks the phone without the game's front. The menu lies under a video,
    /// as the game does.
    /// </summary>
    public sealed record DebugVideo : Step
    {
        public override void Play()
        {
            if (!IsVideoUp)
                DebugOptions.Current.ShowRewardedVideo();
        }

        public override string ToString() => "debug video";
    }

    /// <summary>Takes what a rewards popup shows.</summary>
    public sealed record Collect : Step
    {
        public override void Play()
        {
            if (Finger.TryTap("Collect"))
                Game.Settle();
        }

        public override string ToString() => "collect";
    }
}
