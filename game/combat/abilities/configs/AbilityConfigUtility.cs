namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Names the primary ability, which is the same in every run.</summary>
public sealed class AbilityConfigUtility : Component
{
    private static AbilityConfigUtility? _instance;

    [Authored] public AbilityConfig? PrimaryAbilityConfig { get; private set; }

    /// <summary>For trying abilities out: <see cref="_currentAbilityIndex"/> picks one of them.</summary>
    [Authored] private List<AbilityConfig> _abilities = [];
    [Authored] private int _currentAbilityIndex;

    public static AbilityConfig? GetPrimaryAbiltityConfig() => _instance?.PrimaryAbilityConfig;

    public static AbilityConfig? GetSecondaryAbilityConfig() => _instance?._abilities.ElementAtOrDefault(_instance._currentAbilityIndex);

    protected override void OnCreated() => _instance ??= this;
}
