namespace Velmora.UI.Controls;

/// <summary>The colours of a stat that helps and of one that harms, and of prices.</summary>
public static class Colors
{
    public const string GreenAttrHex = "#CAD25C";
    public const string RedAttrHex = "#FF2828";

    public static readonly Color GreenAttr = new(0.792f, 0.824f, 0.361f);
    public static readonly Color RedAttr = new(1f, 0.157f, 0.157f);

    public static Color OfPrice(bool isAffordable) => isAffordable ? Color.White : new Color(1f, 0f, 0f);
}
