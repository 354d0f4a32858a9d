namespace Velmora.Debugging;

/// <summary>Adds up the damage that each weapon, ability and effect has dealt while it was logging.</summary>
public sealed class DamageMeter : Component
{
    private readonly Dictionary<string, DamageTally> _tallies = [];

    public bool IsLogging { get; private set; }

    /// <summary>Seconds of game time that it has logged for.</summary>
    public float Seconds { get; private set; }

    /// <summary>The highest first.</summary>
    public IEnumerable<DamageTally> Tallies => _tallies.Values.OrderByDescending(tally => tally.Total);

    public void ResetLogging()
    {
        _tallies.Clear();
        (IsLogging, Seconds) = (false, 0f);
    }

    public void ToggleLogging() => IsLogging = !IsLogging;

    public void Register(SkillData skill, string? subCategory, int amount)
    {
        if (!IsLogging)
            return;

        if (!_tallies.TryGetValue(skill.ID, out var tally))
            _tallies[skill.ID] = tally = new DamageTally(skill);
        tally.Add(subCategory, amount);
    }

    protected override void OnFrame() => Seconds += IsLogging && GameplayController.IsGameInProgress ? Clock.Delta : 0f;
}

/// <summary>The damage of one skill.</summary>
public sealed class DamageTally(SkillData skill)
{
    private readonly Dictionary<string, long> _bySubCategory = [];

    public SkillData Skill => skill;
    public long Total { get; private set; }
    public IReadOnlyDictionary<string, long> BySubCategory => _bySubCategory;

    public void Add(string? subCategory, int amount)
    {
        Total += amount;
        if (!string.IsNullOrEmpty(subCategory))
            _bySubCategory[subCategory] = _bySubCategory.GetValueOrDefault(subCategory) + amount;
    }
}
