namespace Driver.Bot;

/// <summary>What happened in one attempt at a level. It is kept for whoever tunes the game; the bot decides nothing by it.</summary>
public sealed class RunRecord
{
    public bool IsWon { get; internal set; }

    public List<WaveRecord> Waves { get; } = [];

    /// <summary>Health lost, by the name of what took it.</summary>
    public Dictionary<string, int> Wounds { get; } = [];

    public float LowestHealth => Waves.Min(wave => wave.LowestHealth);

    /// <summary>How long the boss lasted, if it was beaten.</summary>
    public float? BossSeconds => IsWon && Waves[^1].HasBoss ? Waves[^1].Seconds : null;

    internal void Observe()
    {
        if (Waves.Count == WaveController.CurrentWaveIndex && Waves.Count < WaveController.WaveCount)
            Waves.Add(new WaveRecord());
        if (Waves.Count > WaveController.CurrentWaveIndex)
            Waves[^1].Observe();
    }

    internal void NoteWound(IDamageSource? source, int damage)
    {
        var name = (source as Component)?.Owner.Name ?? "Effect";
        Wounds[name] = Wounds.GetValueOrDefault(name) + damage;
    }
}
