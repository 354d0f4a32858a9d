using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>The tester console: an overlay with the modules' pages and the log.</summary>
public interface ITesterGUIService : ICoreService
{
    Action<bool>? OnVisibilityChanged { get; set; }

    /// <summary>Whether the console is open and bound to its document.</summary>
    bool IsVisible { get; }

    void AttachToDocument(Document document);

    void Show();

    /// <summary>Closes the console and remembers it as closed.</summary>
    void Hide();

    void ShowFPSCounter();

    void HideFPSCounter();

    void PlaceFPSMarker(string description);

    /// <summary>Moves the graph to a rectangle given in fractions of the screen, from its top left.</summary>
    void SetFPSPosition(Rect normalizedRect);
}
