namespace Velmora.UI.Controls;

/// <summary>Stretches its box over the strip between the safe area and the top of the screen, where a notch would be.</summary>
public sealed class SafeAreaReversedTop : Component
{
    private Box? _panel;
    private Rect _lastSafeArea;
    private Vector2 _lastScreenSize;

    /// <summary>Whether the strip is as wide as the safe area, and not as the screen.</summary>
    [Authored] public bool ConformX { get; set; } = true;

    /// <summary>Whether the strip starts at the top of the safe area, and not of the screen.</summary>
    [Authored] public bool ConformY { get; set; } = true;

    [Authored] public bool Logging { get; set; }

    protected override void OnCreated()
    {
        _panel = Get<Box>();
        if (_panel is null)
        {
            EngineLog.Error($"Cannot apply the safe area: {Owner.Name} has no UI rect");
            Owner.Destroy();
        }

        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        // Turning the device swaps the screen's width and height, so the size stands for the orientation too.
        if (_panel is not null && (Display.SafeArea != _lastSafeArea || Display.Size != _lastScreenSize))
        {
            (_lastSafeArea, _lastScreenSize) = (Display.SafeArea, Display.Size);
            Apply(_panel, _lastSafeArea, _lastScreenSize);
        }
    }

    private void Apply(Box panel, Rect area, Vector2 screen)
    {
        area = ConformX ? area : area with { X = 0f, Width = screen.X };
        area = ConformY ? area : area with { Y = 0f, Height = screen.Y };
        if (screen is { X: > 0f, Y: > 0f } && area is { Min: { X: >= 0f, Y: >= 0f }, Max: { X: >= 0f, Y: >= 0f } })
        {
            panel.AnchorMin = new Vector2(area.X, area.Max.Y) / screen;
            panel.AnchorMax = new Vector2(area.Max.X / screen.X, 1f);
        }

        if (Logging)
        {
            EngineLog.Info($"New safe area applied to {Owner.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
                + $"on full extents w={screen.X}, h={screen.Y}");
        }
    }
}
