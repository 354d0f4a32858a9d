using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Where the frame-time graph stands, in fractions of the screen from its top left.</summary>
internal readonly record struct GraphBounds(float XStart, float XEnd, float YStart, float YEnd)
{
    public const string XStartKey = "fpsXStart", XEndKey = "fpsXEnd", YStartKey = "fpsYStart", YEndKey = "fpsYEnd";

    public static readonly GraphBounds Top = new(0.025f, 0.98f, 0.01f, 0.12f);
    public static readonly GraphBounds Bottom = new(0.02f, 0.98f, 0.86f, 0.95f);

    /// <summary>The bounds that the tester has set, with these for any that was never moved.</summary>
    public GraphBounds Stored() => new(Read(XStartKey, XStart), Read(XEndKey, XEnd), Read(YStartKey, YStart), Read(YEndKey, YEnd));

    public void ApplyTo(FpsGraphDisplayer graph) => (graph.XStart, graph.XEnd, graph.YStart, graph.YEnd) = this;

    private static float Read(string key, float fallback) => new FloatParam(key, fallback).Value;
}
