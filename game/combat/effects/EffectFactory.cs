namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Makes the running effect of a definition.</summary>
public static class EffectFactory
{
    public static Effect Create(EffectConfig config)
    {
        AnnounceCreation(config);
        return config switch
        {
            ComplexEffectConfig complex => CreateComplexEffect(complex),
            DotEffectConfig dot => new DotEffect(dot),
            ModifyStatsEffectConfig buff => new ModifyStatsEffect(buff),
            NailConfig nail => new NailHitEffect(nail),
            SacrificialDaggerConfig dagger => new SacrificialDaggerEffect(dagger),
            HollowpointAmmoEffectConfig bullet => new HollowPointEffect(bullet),
            _ => new Effect(config),
        };
    }

    public static ComplexEffect CreateComplexEffect(ComplexEffectConfig config) => new(config, config.Effects.ConvertAll(Create));

    /// <summary>Every effect that is applied is announced, also one that is not made since its kind is running already.</summary>
    public static void AnnounceCreation(EffectConfig config) => EngineLog.Info($"Creating {config.EffectType} effect");
}
