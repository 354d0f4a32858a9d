namespace Velmora.UI.Screens;

/// <summary>The pooled kinds of tile: the plain one, and the pressable tile of an owned item.</summary>
public enum IconDisplayType
{
    Default = 0,
    Interactable = 1,
}
