namespace Halvex;

/// <summary>Asks configuration tools to offer a list of choices for a text field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class SelectorAttribute : Attribute
{
    public bool DisplayLabel { get; set; } = true;
    public bool AllowEmpty { get; set; }
    public bool AllowManualInput { get; set; }
    public bool AllowSearch { get; set; } = true;
    public bool SearchCaseSensitive { get; set; }
    public string EmptyLabel { get; set; } = "<Empty>";
    public string UndefinedItemsWarning { get; set; } = "No items found";

    /// <summary>The choices as they are shown.</summary>
    public abstract IReadOnlyList<string> Elements { get; }

    /// <summary>The choices as they are written into the field.</summary>
    public virtual IReadOnlyList<string> InsertElements => Elements;
}
