/*
 * Redraws the damage list in a loop that starts when the view is enabled. Each pass takes one
 * sorted copy of the tallies, and rows are made as needed and then reused.
 */
namespace Velmora.Debugging;

/// <summary>Lists the <see cref="DamageMeter"/>'s tallies as bars, a few times a second.</summary>
public sealed class DamageMeterView : Component
{
    private const float RefreshSeconds = 0.25f;
    private const int MostRows = 8;

    [Authored, Required] private DamageMeter _meter = null!;
    [Authored, Required] private Label _summary = null!;
    [Authored, Required] private DamageMeterRow _rowTemplate = null!;

    private readonly List<DamageMeterRow> _rows = [];

    protected override void OnEnabled() => Run(KeepFresh());

    private IEnumerator<Wait> KeepFresh()
    {
        while (true)
        {
            // At least one second is assumed, so that the rate neither divides by zero nor leaps
            // at the start.
            Refresh([.. _meter.Tallies], Math.Max(_meter.Seconds, 1f));
            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }

    private void Refresh(List<DamageTally> tallies, float seconds)
    {
        _summary.Text = $"{tallies.Sum(tally => tally.Total) / seconds:0.0} damage a second over {_meter.Seconds:0} s";
        while (_rows.Count < Math.Min(tallies.Count, MostRows))
            _rows.Add(Scene.Instantiate(_rowTemplate, Owner));

        // Rows are never removed, so after a reset those beyond the list are switched off. The
        // first tally is the highest and sets the scale.
        foreach (var (index, row) in _rows.Index())
        {
            row.SetActive(index < tallies.Count);
            if (index < tallies.Count)
                row.Show(tallies[index], tallies[0].Total, seconds);
        }
    }
}
