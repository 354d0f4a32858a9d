namespace Velmora.UI.Overlays;

/// <summary>The backdrop of the input mask: drawn, and catching touches, everywhere but over its hole.</summary>
public sealed class CutoutMaskUI : CutoutImage;
