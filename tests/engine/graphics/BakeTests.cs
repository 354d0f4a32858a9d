/*
 * Runs the Bake tool as a child process on a small SVG sheet in a temporary folder and loads the
 * result through the engine. The test bakes three times over the same folder and cache: from
 * nothing, after one file is deleted, and with a broken reference. The sprites are inspected in
 * the sandbox between the second and third bake.
 */
using System.Diagnostics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class BakeTests
{
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" data-ppu="50">
          <style>.red{fill:#F00}</style>
          <defs><rect id="block" class="red" width="20" height="10"/></defs>
          <symbol id="Block" viewBox="-50 -80 100 100"><use href="#block" opacity="0.5"/></symbol>
          <symbol id="Panel" viewBox="0 0 60 60" data-border="1 2 3 4"><use href="#Block"/></symbol>
        </svg>
        """;

    [Fact]
    public void ASheetBecomesTrimmedSpritesAndOnlyChangesAreBakedAgain()
    {
        using var folder = new TempFolder();
        var art = Directory.CreateDirectory(folder.PathOf("content/Art")).FullName;
        File.WriteAllText($"{art}/Sheet.svg", Sheet);
        File.WriteAllText($"{art}/Gone.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" data-atlas="other"/>""");
        Assert.Equal("", Bake(folder));
        var baked = folder.PathOf("baked");
        // Gone.svg asks for the atlas "other", so its deletion must leave world.atlas unwritten.
        // This time is compared after the second bake.
        var written = File.GetLastWriteTimeUtc($"{baked}/atlases/world.atlas");

        File.Delete($"{art}/Gone.svg");
        Assert.Equal("", Bake(folder));

        Assert.Equal(written, File.GetLastWriteTimeUtc($"{baked}/atlases/world.atlas"));
        Sandbox.Run(() =>
        {
            Content.BakedRoot = baked;
            var block = Sprite.Load("Art/Sheet/Block");
            // Divided by the data-ppu of 50, the viewBox is 2 units wide and starts at -50 / 50 =
            // -1. SVG's y runs down, so the bottom edge at 20 becomes -0.4.
            Assert.Equal(new Rect(-1, -0.4f, 2, 2), block.Bounds);
            // The block fills 0.5 to 0.7 across and 0.1 to 0.2 up from the bottom; a margin of
            // 0.03 on each side gives these numbers.
            Assert.Equal(new Rect(0.47f, 0.07f, 0.26f, 0.16f), block.Visible);
            Assert.Equal(new Border(1, 2, 3, 4), Sprite.Load("Art/Sheet/Panel").Border);
            Assert.Null(Sprite.TryLoad("Art/Gone"));

            var middle = block.Uv.Center * block.Texture.Size;
            var pixel = block.Texture.Pixels.AsSpan(((int)middle.Y * block.Texture.Width + (int)middle.X) * 4, 4).ToArray();
            Assert.True(pixel is [127 or 128, 0, 0, 127 or 128], $"{string.Join(' ', pixel)} is not half-transparent premultiplied red");
        });

        File.WriteAllText($"{art}/Sheet.svg", Sheet.Replace("href=\"#block\"", "href=\"#brick\""));
        Assert.Contains("Sheet.svg(4): error BAKE: Nothing has the id 'brick'.", Bake(folder));
    }

    /// <summary>Runs the tool that the build has put beside this project's output, and gives its complaints.</summary>
    private static string Bake(TempFolder folder)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var tool = Path.Combine(output.Parent!.Parent!.FullName, "Bake", output.Name, "Bake.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [tool, "all", "content", "baked", "--cache", "cache"])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
        })!;
        // Read to the end before waiting: a child that fills the error pipe would otherwise block
        // while this process waits for its exit.
        var complaints = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(complaints == "", process.ExitCode == 0);
        return complaints;
    }
}
