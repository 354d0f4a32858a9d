namespace Engine.Graphics;

/// <summary>
/// Puts the picture together: the world as the camera sees it, then the screen passes. Nothing is drawn until someone asks.
/// </summary>
public static class Frame
{
    private static readonly List<(int Order, Action<DrawList> Draw)> Passes = [];

    private static DrawList List => field ??= new DrawList();

    /// <summary>
    /// Has something drawn over the world, in virtual pixels. Higher orders, and among equals the later added, are in front.
    /// </summary>
    public static void AddPass(int order, Action<DrawList> draw) =>
        Passes.Insert(Passes.FindLastIndex(pass => pass.Order <= order) + 1, (order, draw));

    public static void RemovePass(Action<DrawList> draw) => Passes.RemoveAll(pass => pass.Draw == draw);

    /// <summary>The picture of the scene as it stands. The list is valid until the next call.</summary>
    /// <param name="pixelScale">Real pixels to one virtual pixel where it will be shown.</param>
    public static DrawList Compose(float pixelScale = 1f)
    {
        Display.PixelScale = pixelScale;
        List.Clear();
        if (Camera.Shown is { } camera)
        {
            List.Background = camera.Background;
            List.Begin(camera.View);
            Guard.Run(static list => WorldPass.Draw(list), List);
        }

        for (var i = 0; i < Passes.Count; i++)
        {
            List.Begin(Matrix3x2.Identity);
            Guard.Run(Passes[i].Draw, List);
        }

        return List;
    }
}
