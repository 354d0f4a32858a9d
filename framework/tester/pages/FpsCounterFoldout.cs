/*
 * Builds the controls for the frame-time graph: show and hide buttons, opacity, position, frame
 * rate and a marker button. FillContent first needs an initialised counter service and adds
 * nothing without one. The sliders and buttons then act directly on that service and its
 * displayer, through callbacks that capture them.
 */
using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>The page that shows, hides and places the frame-time graph. Without a running counter it is not listed.</summary>
public sealed class FpsCounterFoldout : ITesterGUIFoldout
{
    private const float LowestOpacity = 0.2f, DefaultOpacity = 0.8f;

    public string Name => "FPS Counter";

    public void FillContent(IElementFactory factory)
    {
        if (Core.GetService<FpsCounterService>() is not { IsInitialized: true } counter)
            return;

        AddSwitches(factory, counter);
        factory.Add(factory.GetSlider("Opacity", "fpsOpacity", DefaultOpacity, value => counter.displayer.Opacity = value))
            .SetRange(LowestOpacity, 1);
        AddPositioning(factory.GetSubFactory("Positioning"), counter.displayer);
        factory.AddFrameRateSlider();
        factory.AddButton("Place marker", () => counter.PlaceFPSMarker(Name));
    }

    private static void AddSwitches(IElementFactory factory, FpsCounterService counter)
    {
        var show = factory.AddButton("Show Fps Counter", counter.Show);
        var hide = factory.AddButton("Hide Fps Counter", counter.Hide);
        hide.IsEnabled = false;
        // These handlers come on top of the Show and Hide callbacks and keep just one of the two
        // buttons enabled after a click.
        show.Clicked += () => (show.IsEnabled, hide.IsEnabled) = (false, true);
        hide.Clicked += () => (show.IsEnabled, hide.IsEnabled) = (true, false);
    }

    private static void AddPositioning(IElementFactory factory, FpsGraphDisplayer graph)
    {
        // The top placement supplies the default for all four sliders and is also the target of
        // the first button.
        var top = GraphBounds.Top;
        var xStart = AddBound("X Start", GraphBounds.XStartKey, top.XStart, value => graph.XStart = value);
        var xEnd = AddBound("X End", GraphBounds.XEndKey, top.XEnd, value => graph.XEnd = value);
        var yStart = AddBound("Y Start", GraphBounds.YStartKey, top.YStart, value => graph.YStart = value);
        var yEnd = AddBound("Y End", GraphBounds.YEndKey, top.YEnd, value => graph.YEnd = value);
        factory.AddButton("Position on top", () => MoveTo(top));
        factory.AddButton("Position on Bottom", () => MoveTo(GraphBounds.Bottom));

        SliderNode AddBound(string label, string key, float defaultValue, Action<float> apply)
        {
            var slider = factory.Add(factory.GetSlider(label, key, defaultValue, apply));
            // Pushes the starting value to the graph at once, as it would otherwise wait for the
            // first change.
            apply(slider.Value);
            return slider;
        }

        // The graph is told directly too: a slider that already shows the value reports no change.
        void MoveTo(GraphBounds bounds)
        {
            (xStart.Value, xEnd.Value, yStart.Value, yEnd.Value) = bounds;
            // Covers the case where XStart is already at the target: its slider stays silent, yet
            // the graph still receives the bound.
            bounds.ApplyTo(graph);
        }
    }
}
