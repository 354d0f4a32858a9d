/*
 * Gives the UI tests a running screen canvas and finger gestures on it. Show must come first,
 * since it starts the simulation that Tap and Drag step on.
 */
using Engine.Input;

namespace Engine.Tests.UI;

/// <summary>A screen canvas with some children, and a finger to use on it.</summary>
internal static class Stage
{
    public static SceneObject Show(string children)
    {
        Sim.Start();
        // Each line is indented by two more spaces, so that it nests under the children key.
        var canvas = Scene.LoadText("Canvas: {}\nchildren:\n  " + children.ReplaceLineEndings("\n  "));
        Sim.Frames();
        return canvas;
    }

    public static Rect RectOf(this SceneObject canvas, string name) => canvas.FindDescendant(name)!.Box().WorldRect;

    public static T Part<T>(this SceneObject canvas, string name) where T : class => canvas.FindDescendant(name)!.Require<T>();

    public static void Tap(Vector2 point)
    {
        Touches.Press(0, point);
        Touches.Release(0, point);
        Sim.Frames();
    }

    public static void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Touches.Press(0, from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Sim.Frames();
            // By 200 in 4 frames, the finger goes to 50, 100, 150 and 200, and lifts without
            // another frame at the last point.
            Touches.Move(0, from + by * frame / frames);
        }

        Touches.Release(0, from + by);
        Sim.Frames();
    }
}
