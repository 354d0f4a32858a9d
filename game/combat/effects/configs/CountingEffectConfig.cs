namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>An effect that does nothing itself, but brings on another when enough of its kind have gathered on an entity.</summary>
public abstract class CountingEffectConfig : EffectConfig, IValidated
{
    /// <summary>The other effect comes whenever a multiple of this many is running already.</summary>
    [Authored, Required] private int _targetcount = 1;
    [Authored, Required] private EffectConfig _effectToApply = null!;

    /// <summary>Plays no part: each effect counts its own kind.</summary>
    [Authored] private EffectType _targetEffect;

    public int TargetCount => _targetcount;
    public EffectConfig EffectToApply => _effectToApply;
    public EffectType TargetEffect => _targetEffect;

    public void Validate(ContentNode source)
    {
        if (_targetcount < 1)
            throw source.Error("targetcount must be at least 1");
    }
}
