/*
 * Applies the buff at once and starts a routine on the player that drops zones wherever the player
 * is at each interval.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>A buff, and a trail of fire zones behind the player. The length of the trail does not depend on rarity.</summary>
public sealed class HotSauceAbility(AbilityConfig config, int rarity) : ActiveAbility(config, rarity)
{
    /// <summary>
    /// Keeps the interval above zero; otherwise the remaining time would not shrink and LeaveFires
    /// would not end.
    /// </summary>
    private const float ShortestInterval = 0.01f;

    private readonly float _spawnInterval = MathF.Max(config.GetParameterValue(AbilityParameterType.SpawnInterval), ShortestInterval);
    private readonly float _duration = config.GetParameterValue(AbilityParameterType.SkillDuration);
    private float _currentDuration;

    public override ActiveAbilityType Type => ActiveAbilityType.HotSauce;

    public override void OnUse()
    {
        Play(AbilitySFXType.HotSauseUse);
        Play(AbilitySFXType.Fire);
        _currentDuration = _duration;
        ApplyEffectToPlayer();
        Player.Run(LeaveFires());
        base.OnUse();
    }

    private IEnumerator<Wait> LeaveFires()
    {
        // The wait comes before the zone, so none appears at once. With a duration of 1 and an
        // interval of 0.3, four zones appear, the last at about 1.2 seconds.
        while (_currentDuration > 0f)
        {
            yield return Wait.Seconds(_spawnInterval);
            _currentDuration -= _spawnInterval;
            CreateZoneAtPlayer();
        }
    }
}
