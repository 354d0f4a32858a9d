namespace Driver.Bot;

/// <summary>What happened in one attempt at a level. It is kept for whoever tunes the game; the bot decides nothing by it.</summary>
public sealed class RunRecord
{
    public bool IsWon { get; private set; }

    public List<WaveRecord> Waves { get; } = [];

    /// <summary>Health lost, by the name of what took it.</summary>
    public Dictionary<string, int> Wounds { get; } = [];

    public float LowestHealth => Waves.Min(wave => wave.LowestHealth);

    /// <summary>How long the boss lasted, if it was beaten.</summary>
    public float? BossSeconds => IsWon && Waves[^1].HasBoss ? Waves[^1].Seconds : null;

    /// <summary>Takes notes on a run that has just begun, for as long as <paramref name="play"/> takes.</summary>
    internal static RunRecord Of(Func<bool> play)
    {
        var record = new RunRecord();
        var health = EntitiesController.Player.HealthProcessor;
        record.BeginWave();
        WaveController.OnWaveStarted += record.BeginWave;
        WaveController.OnWaveRegularTick += record.Observe;
        WaveController.OnWaveEnd += record.Observe;
        health.OnDamageTaken += record.NoteWound;
        record.IsWon = play();
        WaveController.OnWaveStarted -= record.BeginWave;
        WaveController.OnWaveRegularTick -= record.Observe;
        WaveController.OnWaveEnd -= record.Observe;
        health.OnDamageTaken -= record.NoteWound;
        return record;
    }

    private void BeginWave() => Waves.Add(new WaveRecord());

    private void Observe() => Waves[^1].Observe();

    private void NoteWound(IDamageSource? source, int damage)
    {
        var name = (source as Component)?.Owner.Name ?? "Effect";
        Wounds[name] = Wounds.GetValueOrDefault(name) + damage;
        Waves[^1].NoteWound(damage);
    }
}
