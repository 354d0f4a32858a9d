/*
 * Plays short timelines in a sandboxed scene and checks their signals, their movement relative to
 * an origin and their hold on the camera. Start boots the simulation, loads a player with a child
 * called Hero and hands it a timeline that TimelineOf parses with a fixed duration of one second.
 * Each test then binds or creates its actors, starts playback and advances the simulation before
 * it looks at the result.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

public class TimelineTests
{
    [Fact]
    public void CuesFireOnceInOrderAndTheStopHandlerMayStartTheNextTimeline() => Sandbox.Run(() =>
    {
        // The signals are listed out of time order and one lies exactly on the end of the
        // one-second timeline, so the expected list needs both sorting and a last instant that
        // still counts.
        var player = Start("[{name: Stage, signals: [{at: 1, signal: Last}, {at: 0, signal: First}, {at: 0.99, signal: Second}]}]");
        var ear = player.Owner.Add<Ear>();
        player.Bind("Stage", player.Owner);
        player.Stopped += PlayEncore;
        player.Play();
        Sim.Seconds(3f);
        Assert.Equal(["First", "Second", "Last", "Encore"], ear.Signals);

        void PlayEncore(TimelinePlayer stopped)
        {
            // Without this the end of the encore would call the handler again and start another
            // encore within the three simulated seconds.
            stopped.Stopped -= PlayEncore;
            stopped.Timeline = TimelineOf("[{name: Stage, signals: [{at: 0.5, signal: Encore}]}]");
            stopped.Bind("Stage", stopped.Owner);
            stopped.Play();
        }
    });

    [Fact]
    public void MovementCountsFromItsOriginAndSurvivesALostActor() => Sandbox.Run(() =>
    {
        var player = Start("""
            [{name: Hero, origin: Hero, pose: {position: {0: [0, 6], 1: [2, 1]}}},
             {name: Boss, pose: {scale: 2}, clips: [{at: 1, clip: Roar}]}]
            """);
        var boss = Scene.Create("Boss");
        player.Play();
        // Boss still has a clip due at second 1, so playback has to reach its end with that actor
        // gone.
        boss.Destroy();
        Sim.Until(() => !player.IsPlaying);
        Assert.Equal(0f, Vector3.Distance(new Vector3(5f), player.Owner.Find("Hero")!.Position), 0.001f);
    });

    [Fact]
    public void AShotHoldsTheCameraUntilItsPlayerGoesAway() => Sandbox.Run(() =>
    {
        var player = Start("[{name: Brain, shots: [{at: 0, camera: Close, follow: Hero}]}]");
        Scene.LoadText("{Camera: {}, CameraDirector: {blendTime: 0}}");
        Scene.LoadText("children: {Wide: {Viewpoint: {priority: 1, size: 9}}, Close: {Viewpoint: {size: 4}}}");
        player.Stopped += _ => Assert.Fail("A player that is destroyed must not report an end.");
        player.Play();
        Sim.Frames();
        // Size 4 comes from Close and the position from Hero, at once because blendTime is 0. Wide
        // has the higher priority, so its size 9 returns as soon as the shot lets go.
        Assert.Equal((4f, new Vector2(3f, 4f)), (Camera.Main!.Size, Camera.Main.Owner.Position2D));

        player.Owner.Destroy();
        Sim.Frames(2);
        Assert.Equal(9f, Camera.Main.Size);
    });

    private static Timeline TimelineOf(string tracks) => Content.Parse<Timeline>($"{{duration: 1, tracks: {tracks}}}");

    private static TimelinePlayer Start(string tracks)
    {
        Sim.Start();
        var player = Scene.LoadText("{TimelinePlayer: {}, children: {Hero: {position: [3, 4, 4]}}}").Require<TimelinePlayer>();
        player.Timeline = TimelineOf(tracks);
        return player;
    }

    private sealed class Ear : Component, ISignalReceiver
    {
        public List<string> Signals { get; } = [];

        public void OnSignal(SignalMarker marker) => Signals.Add(marker.Signal);
    }
}
