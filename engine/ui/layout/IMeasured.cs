namespace Engine.UI;

/// <summary>A component whose content has a size of its own, which a row or a column can ask for.</summary>
internal interface IMeasured
{
    /// <summary>The width wanted, or null when any will do.</summary>
    float? MeasureWidth();

    /// <summary>The height wanted at a given width, or null when any will do.</summary>
    float? MeasureHeight(float width);
}
