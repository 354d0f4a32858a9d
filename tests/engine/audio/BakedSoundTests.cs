/*
 * Checks the baked WAV files on disk without starting the simulation: the peak of every sound, and
 * the length and loop seam of three pieces of music. Both tests use Read, which skips a fixed
 * header and views the rest as 16-bit samples.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Audio;

public class BakedSoundTests
{
    private const int HeaderBytes = 44;
    private const int Rate = 44100;

    private static string Folder => Path.Combine(Content.BakedRoot, "Sounds");

    [Fact]
    public void NoSoundClipsOrIsTooFaintToHear()
    {
        var files = Directory.GetFiles(Folder, "*.wav", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // The cast to int matters because Math.Abs throws for the short value -32768.
        Assert.All(files, file => Assert.InRange(Read(file).Max(sample => Math.Abs((int)sample)) / 32768f, 0.04f, 0.9f));
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Battle")]
    [InlineData("BossFight")]
    public void MusicIsLongAndLoopsWithoutAClick(string name)
    {
        var samples = Read(Path.Combine(Folder, "Music", name + ".wav"));
        // Looping jumps from the last sample to the first, and that jump may be no larger than the
        // biggest step between neighbours in the last 500 samples.
        var usualSteps = samples[^500..].Zip(samples[^499..], (a, b) => Math.Abs(a - b));

        Assert.True(samples.Length >= 45 * Rate);
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= usualSteps.Max());
    }

    private static short[] Read(string file) => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(HeaderBytes)).ToArray();
}
