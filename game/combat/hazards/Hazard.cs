namespace Velmora.Core.Gameplay.Hazard;

/// <summary>A danger of the level, which hurts on contact.</summary>
public class Hazard : PlainDamageSource
{
    protected HazardConfig Config { get; private set; } = null!;

    public virtual void Init(HazardConfig config) => Config = config;

    public virtual void Activate()
    {
    }

    public virtual void Deactivate() => Owner.Destroy();

    public override int GetDamage(out bool isCritical)
    {
        isCritical = false;
        return Config.Damage;
    }

    /// <summary>Opens the configuration's zone, or else the hazard's own; without either, nothing happens.</summary>
    protected void OpenZone(SceneObject? ownTemplate, SceneObject? anchor)
    {
        if ((Config.VoidZonePrefab ?? ownTemplate) is { } template)
            VoidZoneSpawner.CreateVoidZone((anchor ?? Owner).Position2D, template, Config);
    }
}
