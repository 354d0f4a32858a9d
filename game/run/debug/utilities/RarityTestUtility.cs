namespace Velmora.Debugging;

/// <summary>Puts the rarity chances, or a tally of simulated rolls, into the log and onto the clipboard.</summary>
public sealed class RarityTestUtility : DeveloperUtility
{
    public void GenerateWaveChancesCSV() => RarityProvider.GenerateWaveChancesCSV();

    public void GenerateWaveDrops() => RarityProvider.GenerateWaveDrops();
}
