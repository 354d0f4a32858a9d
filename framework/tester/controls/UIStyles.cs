/*
 * Holds the class names and text colours as shared constants, so that code which builds console
 * controls does not repeat literals. Each string has to match the style sheet letter for letter;
 * the spellings mix hyphens, underscores and capitals, so none can be inferred from another.
 */
namespace Halvex.TesterGUI;

/// <summary>The classes of the console's style sheet, and the colours of its text.</summary>
public static class UIStyles
{
    public const string confirmButton = "confirm-button";
    public const string cancelButton = "cancel-button";
    public const string onClass = "on";
    public const string offClass = "off";
    public const string outputPanel = "output-panel";
    public const string valueDescriptionClass = "valueDescription";
    public const string valueTextClass = "valueText";
    public const string valueCopyClass = "valueCopy";
    public const string toggleClass = "toggleNested";
    public const string dropdownFieldClass = "dropdownField";
    public const string sliderClass = "sliderValue";
    public const string sliderLabelClass = "sliderLabel";
    public const string sliderValueClass = "sliderValueLabel";
    public const string valueBoxClass = "valueBox";
    public const string dimText = "dimText";
    public const string consoleLine = "consoleLine";
    public const string label = "value-label";
    public const string toolbarFoldout = "foldout-toolbar";
    public const string subFoldout = "sub-foldout";
    public const string outputFoldout = "output_foldout";
    public const string statusText = "warning";

    /// <summary>
    /// `FromBytes` takes channels from 0 to 255, whereas the constructor used for `dimColor` takes
    /// fractions.
    /// </summary>
    public static readonly Color warningColor = Color.FromBytes(231, 191, 0);
    public static readonly Color errorColor = Color.FromBytes(255, 93, 93);
    public static readonly Color normalColor = Color.White;
    /// <summary>
    /// Dimmed twice, by a grey of 0.7 and an alpha of 0.7: over black it comes out at about 0.49.
    /// </summary>
    public static readonly Color dimColor = new(0.7f, 0.7f, 0.7f, 0.7f);
}
