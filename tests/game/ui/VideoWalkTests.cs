using CsCheck;

namespace Velmora.Tests.UI;

/// <summary>
/// Random walks over the run's screens that offer a video, with videos whose events come late, twice, out of order or never.
/// </summary>
public class VideoWalkTests
{
    private const int Walks = 12;
    private const string GrantLine = "[RerollController] Rerolled for an ad. Placement: ";
    private const string AskLine = "[AdsManager] Showing Ad.";

    public enum View
    {
        None,
        Revive,
        Levelup,
        Chest,
        Shop,
    }

    public enum VideoEvent
    {
        Opened,
        Rewarded,
        Closed,
        ShowFailed,
    }

    /// <summary>A button of whichever view is open: its video button, the one that leaves it, or another one.</summary>
    public enum Button
    {
        Video,
        Leave,
        Other,
    }

    private static readonly Gen<Step> Steps = Gen.Frequency(
        (4, Gen.Const<Step>(new Tap(Button.Video))),
        (3, Gen.Const<Step>(new Tap(Button.Leave))),
        (1, Gen.Const<Step>(new Tap(Button.Other))),
        (2, Gen.OneOf(0.3f, 1.5f, 4f, 8f).Select(seconds => (Step)new Wait(seconds))),
        (3, Gen.OneOf(View.Revive, View.Levelup, View.Chest, View.Shop).Select(view => (Step)new Enter(view))));

    /// <summary>What the phone does with one show: mostly the usual order, else anything, at any delay.</summary>
    private static readonly Gen<Cue[]> Scripts = Gen.Frequency(
            (5, Gen.Const((true, (VideoEvent[])[VideoEvent.Opened, VideoEvent.Rewarded, VideoEvent.Closed]))),
            (2, Gen.Const((true, (VideoEvent[])[VideoEvent.ShowFailed]))),
            (1, Gen.Const((true, (VideoEvent[])[VideoEvent.Opened, VideoEvent.ShowFailed]))),
            (1, Gen.Const((true, (VideoEvent[])[VideoEvent.Opened, VideoEvent.Closed, VideoEvent.Closed]))),
            (3, Gen.Enum<VideoEvent>().Array[0, 4].Select(happenings => (false, happenings))))
        .SelectMany(plot => Gen.Int[0, 6].Array[plot.Item2.Length].Select(delays =>
        {
            var (isInOrder, happenings) = plot;
            return happenings.Zip(isInOrder ? [.. delays.Order()] : delays, (happening, delay) => new Cue(happening, delay)).ToArray();
        }));

    [Fact]
    public void EveryVideoPaysTheScreenThatAskedForItOnceAndOnlyIfItClosedWhileThatScreenWaited() =>
        Gen.Select(Steps.Array[30, 80], Scripts.Array[1, 8]).Sample(
            (steps, scripts) => Sandbox.Run(() => Walk(steps, scripts)),
            iter: Walks,
            threads: 1,
            print: walk => $"steps: {string.Join(", ", walk.Item1)}; videos: {string.Join(" | ", walk.Item2.Select(Describe))}");

    private static string Describe(Cue[] script) => string.Join(", ", script.Select(cue => cue.ToString()));

    /// <param name="scripts">For each show asked for in turn, and again from the first when they run out.</param>
    private static void Walk(Step[] steps, Cue[][] scripts)
    {
        ScriptedVideos videos = null!;
        RunSetup.StartWave(
            save =>
            {
                save.Currencies[CountableItemType.Hard] = 100;
                videos = ScriptedVideos.Install();
            },
            wave: 1);
        RunSetup.ShieldPlayer();
        WaveCurrencyController.AddCurrency(1000);
        var model = new Model();
        model.See(View.None);
        var due = new List<(int At, Video Video)>();
        var played = 0;

        for (var index = 0; index < steps.Length || due.Count > 0; index++)
        {
            if (index < steps.Length && Play(steps[index]))
            {
                // A show asked for now is the one whose events the phone raises from now on.
                var script = scripts[model.Shows++ % scripts.Length];
                due = [.. script.Select(cue => (index + cue.Delay, new Video(cue.Happening)))];
            }

            foreach (var (_, video) in due.Where(cue => cue.At <= index).OrderBy(cue => cue.At).ToList())
            {
                due.RemoveAt(due.FindIndex(cue => cue.Video == video));
                Play(video);
            }
        }

        // Plays a step and checks what the videos have done so far; tells whether a show was asked for.
        bool Play(Step step)
        {
            var (before, held, shows, logged, offers) = (model.Open, model.HeldView(), videos.Shows.Count, Sim.Log.Count, Offers());
            var expected = step is Video video ? model.Hear(video.Happening) : null;
            var at = $"after step {++played}, {step}";
            try
            {
                step.Play(videos);
            }
            catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
            {
                // Says which step of the printed walk it was.
                throw new InvalidOperationException($"at step {played}, {step}: {failure.Message}", failure);
            }

            var paid = Sim.Log.Skip(logged).Select(entry => entry.Message).Where(line => line.StartsWith(GrantLine))
                .Select(line => line[GrantLine.Length..]).ToList();
            if (before.View == View.Revive && step is Video && OpenView() != View.Revive && !Sight.IsShown(ScreenType.Death))
                paid.Add(nameof(AdUnitType.ReviveOnDeath));

            var owed = expected?.ToString() ?? "nothing";
            Assert.True(paid.Count == (expected is null ? 0 : 1), $"{at}: paid {string.Join(", ", paid)} where {owed} was due");
            if (expected is not null)
            {
                Assert.True(expected.Value == before && Placement(before.View) == paid[0], $"{at}: paid {paid[0]} to {expected}");
                if (before.View is View.Chest or View.Shop)
                    Assert.True(Offers().Intersect(offers).All(offer => offer is null), $"{at}: the video kept the offers");
            }

            // An ask while a show is under way joins it: the phone is not asked again.
            var isAsked = videos.Shows.Count > shows;
            if (isAsked)
                model.Ask(before);
            else if (Sim.Log.Skip(logged).Any(entry => entry.Message.StartsWith(AskLine)))
                model.Join(before);
            model.See(OpenView());
            Assert.True(held is null || step is Video || model.Open == before, $"{at}: {before} ended while it waited for its video");
            Assert.True(model.IsOnScreen == AdsManager.IsAdOnScreen, $"{at}: the video is on screen: {AdsManager.IsAdOnScreen}");
            if (model.HeldView() is { } waiting && ReachableIn(waiting) is [_, ..] reachable)
                Assert.Fail($"{at}: {waiting} waits for its video, but {string.Join(", ", reachable)} answers");
            return isAsked;
        }
    }

    private static string Placement(View view) => view switch
    {
        View.Revive => nameof(AdUnitType.ReviveOnDeath),
        View.Levelup => nameof(AdUnitType.RerollLevelup),
        View.Chest => nameof(AdUnitType.RerollLevelChest),
        _ => nameof(AdUnitType.RerollPostwave),
    };

    /// <summary>The run's view in sight that offers a video. A chest whose item has been taken offers nothing more.</summary>
    private static View OpenView() =>
        Sight.IsShown(PopupType.RevivePopup) ? View.Revive
        : Sight.IsShown(ScreenType.Levelup) ? View.Levelup
        : Sight.IsShown(ScreenType.LevelChest) ? ChestCards().TrueForAll(card => card.Buyable is not null) ? View.Chest : View.None
        : Sight.IsShown(ScreenType.Postwave) ? View.Shop
        : View.None;

    private static List<WaveBuyableEntry> ChestCards() => Scene.FindAll<LevelChestScreen>()[0].GetAllInChildren<WaveBuyableEntry>();

    private static List<WaveBuyable?> Offers() => [.. Scene.FindAll<WaveBuyableEntry>().Select(card => card.Buyable)];

    private static List<string> ReachableIn(View view)
    {
        SceneObject root = view switch
        {
            View.Revive => Scene.FindAll<RevivePopup>()[0].Owner,
            View.Levelup => Scene.FindAll<LevelupScreen>()[0].Owner,
            View.Chest => Scene.FindAll<LevelChestScreen>()[0].Owner,
            _ => PostwaveScreen.Instance.Owner,
        };
        return [.. HitTest.ReachableControls().Where(control => IsWithin(control.Owner, root)).Select(control => control.Owner.Name)];
    }

    private static bool IsWithin(SceneObject? obj, SceneObject root)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (obj == root)
                return true;
        }

        return false;
    }

    /// <summary>One visit of a view; a view opened again is a new visit.</summary>
    public readonly record struct Visit(View View, int Number)
    {
        public override string ToString() => $"{View} visit {Number}";
    }

    /// <summary>What the videos asked for should have done so far.</summary>
    private sealed class Model
    {
        private int _visits;
        private Show? _show;

        public Visit Open { get; private set; }

        /// <summary>How many shows were asked for.</summary>
        public int Shows { get; set; }

        /// <summary>The last show asked for: its events are the ones that the phone raises.</summary>
        public bool IsOnScreen => _show is { IsOpened: true, IsEnded: false };

        public View? HeldView() => _show is { IsOpened: false, IsEnded: false } show && show.Asker == Open ? show.Asker.View : null;

        public void See(View view)
        {
            if (view != Open.View)
                Open = new Visit(view, ++_visits);
        }

        /// <summary>A new show, asked for when none was under way.</summary>
        public void Ask(Visit asker) => _show = new Show(asker);

        /// <summary>An ask during a show takes its close for itself; nothing will pay the ask before it any more.</summary>
        public void Join(Visit asker)
        {
            Assert.True(_show is { IsEnded: false }, $"{asker} asked for a video without the phone while none was under way");
            _show.Asker = asker;
        }

        /// <returns>The visit that the event pays, if any.</returns>
        public Visit? Hear(VideoEvent happening)
        {
            if (_show is not { IsEnded: false } show)
                return null;

            switch (happening)
            {
                case VideoEvent.Opened:
                    show.IsOpened = true;
                    return null;
                case VideoEvent.ShowFailed:
                    show.IsEnded = true;
                    return null;
                case VideoEvent.Closed:
                    show.IsEnded = true;
                    return show.Asker == Open && Open.View != View.None ? show.Asker : null;
                default:
                    return null;
            }
        }

        private sealed class Show(Visit asker)
        {
            public Visit Asker { get; set; } = asker;
            public bool IsOpened { get; set; }
            public bool IsEnded { get; set; }
        }
    }

    /// <summary>An event of the phone's, that many steps after the show was asked for.</summary>
    public sealed record Cue(VideoEvent Happening, int Delay)
    {
        public override string ToString() => $"{Happening} +{Delay}";
    }

    public abstract record Step
    {
        public abstract void Play(ScriptedVideos videos);
    }

    /// <summary>Taps that button of the open view if a finger can reach it.</summary>
    public sealed record Tap(Button Button) : Step
    {
        public override void Play(ScriptedVideos videos)
        {
            if (Control(OpenView()) is { } control)
                Finger.TryTap(control);
        }

        public override string ToString() => $"tap {Button}";

        private string? Control(View view) => (view, Button) switch
        {
            (View.None, _) => null,
            (View.Revive, Button.Video) => "WatchAd",
            (_, Button.Video) => "AdReroll",
            (View.Revive, Button.Leave) => "Pay",
            (View.Revive, _) => "Close",
            (View.Shop, Button.Leave) => "NextWave",
            (_, Button.Leave) => "Card1/Face",
            (View.Chest, _) => "Card2/Face",
            _ => "Reroll",
        };
    }

    public sealed record Video(VideoEvent Happening) : Step
    {
        public override void Play(ScriptedVideos videos)
        {
            Action raise = Happening switch
            {
                VideoEvent.Opened => videos.Open,
                VideoEvent.Rewarded => videos.Reward,
                VideoEvent.Closed => videos.Close,
                _ => () => videos.Fail(),
            };
            raise();
            Sim.Frames();
        }

        public override string ToString() => $"video {Happening}";
    }

    public sealed record Wait(float Seconds) : Step
    {
        public override void Play(ScriptedVideos videos) => Sim.Seconds(Seconds);

        public override string ToString() => $"wait {Seconds} s";
    }

    /// <summary>
    /// Brings the run to a view that offers a video, when the wave is under way and there are waves left; a chest comes in a later
    /// wave than the first.
    /// </summary>
    public sealed record Enter(View View) : Step
    {
        private const float WaveSeconds = 15f;

        public override void Play(ScriptedVideos videos)
        {
            if (OpenView() != View.None || !WaitForWave())
                return;

            switch (View)
            {
                case View.Revive:
                    EntitiesController.Player.StatsProcessor.Modify(StatType.PaidRevival, 1);
                    RunSetup.Fall();
                    break;
                case View.Chest when WaveController.CurrentWaveIndex > 0:
                    RunSetup.OpenChest();
                    break;
                case View.Levelup when !WaveController.IsLastWave:
                    EntitiesController.Player.ExperienceProcessor.LevelUp();
                    RunSetup.WinWave(ScreenType.Levelup);
                    break;
                case View.Shop when !WaveController.IsLastWave:
                    // A player who has earned a level in the wave meets the level-up cards before the shop.
                    WaveController.CompleteWave();
                    Sim.Until(() => Sight.IsShown(ScreenType.Postwave) || Sight.IsShown(ScreenType.Levelup));
                    Game.Settle();
                    break;
            }

            // Until the cards have turned and the rerolls can be pressed.
            Sim.Seconds(2f);
        }

        public override string ToString() => $"enter {View}";

        /// <summary>
        /// A view that was just left may still be on its way out, and the next wave may have its intro to play. A run that has ended
        /// is tried again.
        /// </summary>
        private static bool WaitForWave()
        {
            for (var deadline = Clock.RealTime + WaveSeconds; Clock.RealTime < deadline; Sim.Frames())
            {
                if (GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay) && OpenView() == View.None)
                    return true;
                if (Sight.IsShown(ScreenType.Death))
                    Finger.TryTap("Restart");
            }

            return false;
        }
    }
}
