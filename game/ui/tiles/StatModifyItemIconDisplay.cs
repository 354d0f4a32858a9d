namespace Velmora.UI.Screens;

/// <summary>The tile of a change to a stat.</summary>
public sealed class StatModifyItemIconDisplay : ItemIconDisplay;
