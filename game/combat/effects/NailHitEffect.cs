namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A nail in an entity. With a target count of 3, the fourth, the seventh and so on bring the other effect.</summary>
public sealed class NailHitEffect(NailConfig config) : CountingEffect(config);
