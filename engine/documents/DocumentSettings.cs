using Engine.Graphics;

namespace Engine.Documents;

/// <summary>How a <see cref="Document"/> meets the screen. Changes show at the next frame.</summary>
[Authored]
public sealed class DocumentSettings : Asset
{
    /// <summary>Document units to the inch: the higher, the smaller everything is.</summary>
    public float ReferenceDpi { get; set; } = 160f;

    /// <summary>Multiplies the size that <see cref="ReferenceDpi"/> gives.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>The order among documents and canvases; higher is in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the document takes touches even while the dispatcher is off.</summary>
    public bool IgnoresDispatcher { get; set; }

    /// <summary>Screen pixels to one document unit.</summary>
    public float PixelsPerUnit => Display.Dpi / ReferenceDpi * Zoom;

    /// <summary>Settings that can be changed without touching the shared ones.</summary>
    public DocumentSettings Copy() => (DocumentSettings)MemberwiseClone();
}
