/*
 * Plays real files through VideoPlayer into a 16 by 16 texture and checks the picture, the end
 * event and the errors. The first test needs ffmpeg on the path to encode its clip. Decoding runs
 * on workers, so both tests step the simulation until a condition holds.
 */
using System.Diagnostics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class VideoPlayerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileWithAnAwkwardNamePlaysIntoTheTextureAndEnds(bool loops) => Sandbox.Run(() =>
    {
        var player = StartPlayer();
        player.Url = DataFolder.PathOf("-i $(x); 'a b'.mkv");
        player.Loop = loops;
        using (var encoder =
            Process.Start("ffmpeg", ["-v", "error", "-f", "lavfi", "-i", "color=red:s=64x32:r=30:d=0.5", "-c:v", "ffv1", player.Url]))
            encoder.WaitForExit();
        var ends = 0;
        player.Ended += () => ends++;

        player.Play();
        Sim.UntilWorkersDeliver(() => ends > 0);

        Assert.True(player.Target!.Pixels is [0, 0, 0, 255, ..], "A wide picture has a bar above it.");
        // The 2:1 picture fills 16 by 8 of the square target, leaving bars of four rows. The
        // middle of the pixel array is row 8, inside the red.
        Assert.True(player.Target.Pixels[(player.Target.Pixels.Length / 2)..] is [> 240, < 15, < 15, 255, ..]);
        // Half a second at 30 frames per second is 15 pictures. A looping player also raises Ended
        // but goes on playing.
        Assert.Equal((15, loops), (player.Target.Version, player.IsPlaying));
        player.Stop();
    });

    [Theory]
    [InlineData("http://127.0.0.1:9/ad.mp4", "no such local file")]
    [InlineData("playlist.mp4", "cannot be decoded")]
    public void AnythingButALocalVideoIsAnErrorAndNeverEnds(string name, string problem) => Sandbox.Run(() =>
    {
        var player = StartPlayer();
        // A playlist under a video's name: it must be refused, not followed to the file it lists.
        File.WriteAllText(DataFolder.PathOf("playlist.mp4"), "ffconcat version 1.0\nfile other.mp4\n");
        player.Url = name.Contains(':') ? name : DataFolder.PathOf(name);
        player.Ended += () => Assert.Fail("It ended.");
        Sim.TolerateError(problem);

        player.Play();
        Sim.UntilWorkersDeliver(() => !player.IsPlaying);

        Assert.True(Sim.Logged(problem));
    });

    private static VideoPlayer StartPlayer()
    {
        Sim.Start();
        return Scene.Create("Video").Add(new VideoPlayer { Target = new Texture(16, 16) });
    }
}
