namespace Velmora.Core.Tutorial.Config;

/// <summary>
/// Ends at once, but goes on counting kills: the 20th shows the HUD's kill counter and the 40th sets the radio chattering.
/// </summary>
public sealed class UnlockKillCounterStepConfig : InstantStep
{
    private const int KillsToUnlock = 20;
    private const int KillsToChatter = 40;

    private int _killedEnemies;

    /// <summary>Said at the unlock.</summary>
    [Authored, Required] public RadioConfig RadioConfig { get; private set; } = null!;

    /// <summary>The first of the four that are said in a row at the 40th kill.</summary>
    [Authored, Required] public RadioConfig RadioConfig1 { get; private set; } = null!;
    [Authored, Required] public RadioConfig RadioConfig2 { get; private set; } = null!;
    [Authored, Required] public RadioConfig RadioConfig3 { get; private set; } = null!;
    [Authored, Required] public RadioConfig RadioConfig4 { get; private set; } = null!;

    protected override void Act()
    {
        _killedEnemies = 0;
        EntitiesController.OnEnemyDeath += (_, _) => CountKill();
    }

    private void CountKill()
    {
        _killedEnemies++;
        if (_killedEnemies == KillsToUnlock)
        {
            SaveDataController.UnlockKillCounter();
            GameplayScreen.Instance.UpdateVisual();
            RadioController.Instance.ShowDialog(RadioConfig);
        }
        else if (_killedEnemies == KillsToChatter)
        {
            foreach (var line in new[] { RadioConfig1, RadioConfig2, RadioConfig3, RadioConfig4 })
                RadioController.Instance.ShowDialog(line);
        }
    }
}
