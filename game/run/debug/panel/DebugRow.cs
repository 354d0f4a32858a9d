/*
 * Binds one debug entry to the controls that fit its kind. Bind picks the controls and connects
 * them once, while Refresh reads the entry's value again and can run any number of times.
 */
using System.Text.RegularExpressions;

namespace Velmora.Debugging;

/// <summary>One entry of the debug panel, as a button, a switch, a stepper or a plain value, whichever suits it.</summary>
public sealed partial class DebugRow : Component
{
    [Authored, Required] private Label _caption = null!;
    [Authored, Required] private Label _value = null!;
    [Authored, Required] private Toggle _switch = null!;
    [Authored, Required] private Button _run = null!;
    [Authored, Required] private Button _previous = null!;
    [Authored, Required] private Button _next = null!;

    /// <summary>Pixels that each further line of a value adds to the row's height.</summary>
    [Authored] private float _lineHeight = 42f;

    private DebugEntry _entry = null!;
    /// <summary>
    /// Taken in Bind before Refresh stretches the row. Each new height starts from it, so repeated
    /// refreshes don't add up.
    /// </summary>
    private float _oneLineHeight;

    /// <summary>
    /// Matches the gap between a small letter and a capital, so "AddMetaStat" reads "Add Meta
    /// Stat".
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    /// <param name="changed">Called after the row was used, since one entry can change what others show.</param>
    public DebugRow Bind(DebugEntry entry, Action changed)
    {
        (_entry, _oneLineHeight) = (entry, Owner.Box().Height);
        Owner.Name = entry.Name;
        _caption.Text = WordBreak.Replace(entry.Caption, " ");

        // An entry without a kind is a command. Values of other kinds, or that can't be written,
        // are shown without step buttons.
        var steps = entry is { IsWritable: true, Kind: { } kind } && (kind.IsEnum || kind == typeof(int) || kind == typeof(float));
        _run.SetActive(entry.Kind is null);
        _switch.SetActive(entry.Kind == typeof(bool));
        _value.SetActive(entry.Kind is not null && entry.Kind != typeof(bool));
        _previous.SetActive(steps);
        _next.SetActive(steps);

        _run.Clicked += entry.Run;
        _switch.Changed += isOn => entry.Value = isOn;
        _previous.Clicked += () => Step(-1);
        _next.Clicked += () => Step(1);
        // Added after the entry's own handler, so that the rows are read again once the command
        // has run.
        _run.Clicked += changed;
        return this;
    }

    public void Refresh()
    {
        if (_entry.Kind is null)
            return;

        var value = _entry.Value;
        _switch.SetQuietly(value is true);
        // Trailing line breaks go, as each would add height below. Null or blank text shows as
        // "none".
        _value.Text = (value is Asset asset ? Path.GetFileName($"{asset}") : $"{value}").TrimEnd() is { Length: > 0 } text ? text : "none";
        Owner.Box().Height = _oneLineHeight + _value.Text.AsSpan().Count('\n') * _lineHeight;
    }

    private static object Neighbour(Enum current, int by)
    {
        var all = Enum.GetValues(current.GetType());
        // Wraps at both ends: with three values, a step back from index 0 gives (0 - 1 + 3) % 3 =
        // 2. Adding the length keeps the remainder from being negative.
        return all.GetValue((Array.IndexOf(all, current) + by + all.Length) % all.Length)!;
    }

    private void Step(int by)
    {
        // Only enums, ints and floats get step buttons, so the last case is a float.
        _entry.Value = _entry.Value switch
        {
            Enum choice => Neighbour(choice, by),
            int whole => whole + by,
            var number => (float)number! + by,
        };
        Refresh();
    }
}
