/*
 * Fills the view with 1000 copies of one animated skeleton, lets them play unmeasured, then
 * samples 300 frames. It judges the draw calls of one composed picture and the mean garbage a
 * frame; the frame times are printed without a limit.
 */
namespace Playtest;

/// <summary>Plays and draws a screen full of animated figures in the bare engine.</summary>
internal static class SpriteBench
{
    private const int Figures = 1000;
    private const int WarmUpFrames = 300;
    private const int TimedFrames = 300;
    private const int MostDrawCalls = 5;
    private const float Spread = 4.5f;

    public static bool Run()
    {
        Sim.Start();
        Scene.LoadText("Camera: {size: 9.6}");
        var figure = Scene.LoadText("Skeleton: {rig: Rigs/AlienGoon, clip: Move}");
        // Starts at 1 because the loaded figure itself is the first of the 1000.
        for (var i = 1; i < Figures; i++)
            Scene.Instantiate(figure, (Dice.PointInDisc * Spread).WithDepthFromY());

        // These samples are dropped, so that what the first frames allocate does not count against
        // the limit of 0 B.
        Samples.Of(WarmUpFrames, Benchmarks.PlayAndCompose);
        var frames = Samples.Of(TimedFrames, Benchmarks.PlayAndCompose);
        var picture = Frame.Compose();
        Console.WriteLine($"sprites: {Figures} animated figures of {picture.ShapeCount} sprites, {frames}");
        // The single & evaluates both sides, so the second figure is printed even when the first
        // misses.
        return Figure.AtMost("sprites, draw calls", picture.DrawCalls, MostDrawCalls)
               & Figure.AtMost("sprites, garbage a frame", frames.MeanBytes, 0, "B");
    }
}
