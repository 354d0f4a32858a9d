namespace Driver.Bot;

/// <summary>How often each level-up and each item was on offer, and how often the bot took it.</summary>
public sealed class Tally
{
    private readonly SortedDictionary<string, (int Offered, int Taken)> _counts = [];

    public IReadOnlyDictionary<string, (int Offered, int Taken)> Counts => _counts;

    internal void Count(string choice, bool isTaken)
    {
        var (offered, taken) = _counts.GetValueOrDefault(choice);
        _counts[choice] = (offered + 1, taken + (isTaken ? 1 : 0));
    }
}
