namespace Velmora.Core.Gameplay.Entities;

/// <summary>The curves along which the number of enemies grows, from wave to wave and within one. Halves round to even.</summary>
public static class EnemyCounts
{
    private const int LastWaveIndex = 8;

    /// <summary>Rises with the square of the waves since the kind appeared, through the last amount at the ninth wave and on.</summary>
    public static int GetEnemyCountForWave(int waveIndex, int appearAmount, int lastWaveAmount, int appearWaveIndex)
    {
        if (waveIndex < appearWaveIndex)
            return 0;
        if (appearWaveIndex == LastWaveIndex)
            return appearAmount;
        var progress = Math.Pow(waveIndex - appearWaveIndex, 2) / Math.Pow(LastWaveIndex - appearWaveIndex, 2);
        return Between(appearAmount, lastWaveAmount, progress);
    }

    /// <summary>Rises with the square of the big ticks, and stays at the last amount from the wave's last big tick on.</summary>
    public static int GetIncrementedMinEnemyCount(int defaultAmount, int lastTickAmount, int currentBigTickIndex, int overallBigTickAmount)
    {
        if (overallBigTickAmount <= 0)
            return defaultAmount;
        var progress = Math.Pow((double)currentBigTickIndex / overallBigTickAmount, 2);
        return Between(defaultAmount, lastTickAmount, Math.Min(progress, 1));
    }

    private static int Between(int from, int to, double progress) => (int)Math.Round(from + progress * (to - from));
}
