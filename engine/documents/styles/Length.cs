using System.Globalization;

namespace Engine.Documents;

/// <summary>A distance in document units, or a share of the parent's size. Written as 12 or "50%".</summary>
public readonly record struct Length(float Amount, bool IsPercent = false) : IReadable<Length>
{
    public static implicit operator Length(float units) => new(units);

    public static Length Percent(float percent) => new(percent, IsPercent: true);

    public static Length Read(ContentNode node) =>
        node.Text is [.. var digits, '%'] && float.TryParse(digits, CultureInfo.InvariantCulture, out var percent)
            ? Percent(percent)
            : node.Number;

    /// <summary>The distance in units; null for a share of a size that is not known yet.</summary>
    internal float? Of(float? whole) => IsPercent ? Amount / 100 * whole : Amount;
}
