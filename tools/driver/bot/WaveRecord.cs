namespace Driver.Bot;

/// <summary>The figures of one wave, and what the hero brought to it.</summary>
public sealed class WaveRecord
{
    private readonly float _startTime = Clock.Time;
    private readonly int _startBalance = WaveCurrencyController.CurrentCurrencyAmount;

    public bool HasBoss { get; } = WaveController.IsBossWave;

    public int HeroLevel { get; } = EntitiesController.Player.ExperienceProcessor.Level;

    public int MaxHealth { get; } = EntitiesController.Player.HealthProcessor.MaxHealth;

    public string Weapons { get; } = string.Join(' ', Build.OfPlayer().Weapons.Select(weapon => $"{weapon.ID}{(int)weapon.Rarity + 1}"));

    public float Seconds { get; private set; }

    public int Kills { get; private set; }

    public int Chips { get; private set; }

    public int LargestCrowd { get; private set; }

    /// <summary>As a share of the maximum.</summary>
    public float LowestHealth { get; private set; } = 1f;

    internal void Observe()
    {
        Seconds = Clock.Time - _startTime;
        Chips = WaveCurrencyController.CurrentCurrencyAmount - _startBalance;
        Kills = EntitiesController.WaveKillCount;
        LargestCrowd = Math.Max(LargestCrowd, EntitiesController.GetEnemyCount());
    }

    /// <summary>A wound is announced before it is taken from the health.</summary>
    internal void NoteWound(int damage) =>
        LowestHealth = Maths.Clamp((float)(EntitiesController.Player.HealthProcessor.CurrentHealth - damage) / MaxHealth, 0f, LowestHealth);
}
