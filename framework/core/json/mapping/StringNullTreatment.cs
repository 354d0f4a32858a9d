namespace Halvex.Serialization;

/// <summary>What the text "null" becomes in a text field.</summary>
public enum StringNullTreatment
{
    /// <summary>A null reference.</summary>
    Default,

    /// <summary>The four letters.</summary>
    NullToString,
}
