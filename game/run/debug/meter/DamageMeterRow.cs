/*
 * Turns one tally into a coloured bar, an icon, a title and a damage rate.
 */
namespace Velmora.Debugging;

/// <summary>One skill's bar in the damage meter.</summary>
public sealed class DamageMeterRow : Component
{
    [Authored, Required] private Image _bar = null!;
    [Authored, Required] private Image _icon = null!;
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _figures = null!;

    /// <param name="highest">The total that fills a bar.</param>
    public void Show(DamageTally tally, long highest, float seconds)
    {
        // A total of 50 against a highest of 200 fills a quarter of the bar. The floor of 1 avoids
        // dividing by zero while every total is 0.
        var skill = tally.Skill;
        (_bar.Color, _bar.Fill) = (skill.Color, tally.Total / (float)Math.Max(highest, 1));
        (_icon.Sprite, _icon.Enabled) = (skill.Icon, skill.Icon is not null);
        // Damage without a subcategory counts in the total only, so these shares may add up to
        // less.
        var shares = string.Join(", ", tally.BySubCategory.Select(share => $"{share.Key} {share.Value}"));
        _title.Text = shares.Length == 0 ? skill.Name : $"{skill.Name}\n<size=70%>{shares}</size>";
        _figures.Text = $"{tally.Total} ({tally.Total / seconds:0.0}/s)";
    }
}
