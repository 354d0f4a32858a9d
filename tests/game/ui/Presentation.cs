namespace Velmora.Tests.UI;

/// <summary>The shipped cameras, sound and effects, and a canvas with the views under test; the rest of the game stays out.</summary>
internal static class Presentation
{
    public static SceneObject Start(string views = "{}")
    {
        Sim.Start();
        ContentTypes.Add(typeof(ScreenManager).Assembly);
        ContentTypes.Add(typeof(Presentation).Assembly);
        Scene.Load("Scenes/Presentation");
        var canvas = Scene.LoadText("Canvas: {}\nchildren:\n  " + views.ReplaceLineEndings("\n  "));
        Sim.Frames();
        return canvas;
    }

    public static T Part<T>(this SceneObject canvas, string name) where T : class => canvas.FindDescendant(name)!.Require<T>();

    public static void Tap(Element target)
    {
        Touches.Press(0, target.Box.WorldRect.Center);
        Touches.Release(0, target.Box.WorldRect.Center);
        Sim.Frames();
    }
}
