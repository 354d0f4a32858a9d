namespace Halvex.TesterGUI.Configuration;

/// <summary>The look and the limits of the frame-time graph.</summary>
public sealed class FPSCounterSettings
{
    /// <summary>Measures from start-up, and not only once the console or the graph has been shown.</summary>
    public bool captureInTheBackground = true;

    /// <summary>Frames kept, one column of the graph each.</summary>
    public int sampleCount = 240;

    public int textureHeight = 40;
    public Color plotColor = Color.Green;
    public Color guidesColor = new(0.2f, 0.7f, 0.7f, 0.5f);
    public Color bgColor = new(0.12f, 0.4f, 0.3f, 0.6f);
    public Color bgColorAlt = new(0.4f, 0.5f, 0.5f, 0.6f);
    public Color markerColor = new(0.9f, 0.2f, 0.2f);

    /// <summary>In fractions of the screen, from its top left.</summary>
    public Rect initialRectNormalized = new(0.01f, 0.01f, 0.98f, 0.2f);

    public int fontSize = 20;

    /// <summary>Multiplies the alpha of every colour.</summary>
    public float opacity = 0.6f;

    /// <summary>The least time between two repaints, in seconds.</summary>
    public float textureRefreshInterval = 0.1f;
}
