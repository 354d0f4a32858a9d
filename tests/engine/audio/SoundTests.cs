/*
 * Checks the commands a SoundSource sends to SoundQueue, its playing position and the volume the
 * mixer leaves it. StartWithOneSecondClip starts the simulation and loads a source with a silent
 * clip, and Heard performs an action, advances the simulation and returns the kinds of command
 * then in the queue.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundTests
{
    [Fact]
    public void APausedSourceKeepsItsPlaceAndARewoundOneStartsOver() => Sandbox.Run(() =>
    {
        var source = StartWithOneSecondClip("loop: true");
        Assert.Equal([SoundAction.Start], Heard(source.Play));
        Sim.Seconds(1.5f);
        Assert.Equal([SoundAction.Pause], Heard(source.Pause));
        Sim.Seconds(0.25f);
        // After 1.5 seconds the looping one-second clip is at 0.5, and the quarter second spent
        // paused adds nothing.
        Assert.Equal(0.5f, source.Time, 0.05f);

        Assert.Equal([SoundAction.Resume], Heard(source.Play));
        Assert.Equal([SoundAction.Start], Heard(source.Rewind));
        Assert.Equal([SoundAction.Stop], Heard(source.Owner.Destroy));
    });

    [Fact]
    public void AClipEndsOnRealTime() => Sandbox.Run(() =>
    {
        var source = StartWithOneSecondClip("pitch: 2");
        // Game time stands still, yet the clip must run on. Pitch 2 halves it to 0.5 seconds, so
        // it plays at 0.45 and has ended at 0.55.
        Clock.Scale = 0f;
        source.Play();
        Sim.Seconds(0.45f);
        Assert.True(source.IsPlaying);
        Sim.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    });

    [Theory]
    [InlineData(0f, 0f, 0.8f)]
    [InlineData(-20f, -6.0206f, 0.04f)]
    [InlineData(0f, float.NegativeInfinity, 0f)]
    [InlineData(20f, 0f, 1f)]
    public void TheMixerReachesASoundThatIsPlaying(float master, float music, float expected) => Sandbox.Run(() =>
    {
        var source = StartWithOneSecondClip("group: Music, volume: 0.8");
        source.Play();
        Mixer.SetVolume(MixerGroup.Master, master);
        Mixer.SetVolume(MixerGroup.Music, music);
        Mixer.SetVolume(MixerGroup.Effects, -40f);
        Sim.Frames();
        Assert.Equal(expected, SoundQueue.Commands[^1].Volume, 0.001f);
    });

    private static SoundAction[] Heard(Action action)
    {
        action();
        Sim.Frames();
        return [.. SoundQueue.Commands.Select(command => command.Action)];
    }

    private static SoundSource StartWithOneSecondClip(string fields)
    {
        const int BytesPerSecond = 1000;
        Sim.Start();
        Content.BakedRoot = Sim.Folder;
        var wave = new byte[44 + BytesPerSecond];
        // Offset 28 of a WAV header holds the bytes per second; 1000 bytes of data at that rate
        // last one second.
        BitConverter.TryWriteBytes(wave.AsSpan(28), BytesPerSecond);
        File.WriteAllBytes(Sound.Load("Tone").File, wave);
        return Scene.LoadText($"SoundSource: {{clip: Tone, {fields}}}").Require<SoundSource>();
    }
}
