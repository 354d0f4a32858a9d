/*
 * Connects enemy damage to the damage meter under one debug setting. The setting is read on
 * creation and again whenever its subscription calls back, and it decides both whether the view
 * shows and whether hits are counted. Showing the view or starting a wave clears the tallies.
 */
namespace Velmora.Debugging;

/// <summary>Feeds the damage meter with what the enemies take, while the debug setting shows it. Each wave starts it afresh.</summary>
public sealed class DamagePerSecondUtility : Component
{
    private const float BarOpacity = 0.25f;

    [Authored, Required] private DamageMeter _damageMeterManager = null!;
    [Authored, Required] private DamageMeterView _damageMeterUI = null!;

    private bool _isDamageMeterActive;

    public void SetDamageMeterVisibility(bool isVisible)
    {
        if (isVisible)
            RestartLogging();
        _damageMeterUI.SetActive(isVisible);
    }

    protected override void OnCreated()
    {
        WaveController.OnWaveStarted += OnWaveStarted;
        EntitiesController.OnEnemyDamageTaken += OnEnemyDamageTaken;
        ApplySetting();
        DebugSettingsManager.Subscribe(DebugSettingType.ShowDamageMeter, ApplySetting);
    }

    private void ApplySetting()
    {
        _isDamageMeterActive = DebugSettingsManager.GetBool(DebugSettingType.ShowDamageMeter);
        SetDamageMeterVisibility(_isDamageMeterActive);
    }

    /// <summary>
    /// The reset must come first: it leaves logging off, so the toggle is sure to turn it on. A
    /// toggle alone could stop a running meter.
    /// </summary>
    private void RestartLogging()
    {
        _damageMeterManager.ResetLogging();
        _damageMeterManager.ToggleLogging();
    }

    private void OnWaveStarted()
    {
        if (_isDamageMeterActive)
            RestartLogging();
    }

    private void OnEnemyDamageTaken(Entity enemy, IDamageSource? source, int amount)
    {
        if (!_isDamageMeterActive)
            return;

        EngineLog.Info("Receiving Damage");
        // The fainter colour goes on a copy, which leaves the skill's own data as it was. The copy
        // keeps its ID, so hits of one skill still meet in one tally.
        if (source?.GetDamageMeterDataProvider() is { } provider && provider.GetSkillData() is { } skill)
            _damageMeterManager.Register(skill with { Color = skill.Color with { A = BarOpacity } }, provider.GetSubCategory(), amount);
        else
            EngineLog.Warning("Null damage data provider!");
    }
}
