namespace Velmora.Effects;

/// <summary>Lends out short-lived visual effects from one pool for each <see cref="VFXType"/>.</summary>
public sealed class VfxController : Component
{
    private const int InitialPoolSize = 10;

    private readonly Dictionary<VFXType, ObjectPool<SceneObject>> _effectPools = [];

    /// <summary>The effects that are out, each with the timer that will bring it back, if it has one.</summary>
    private readonly Dictionary<SceneObject, Routine?> _lent = [];

    /// <summary>The object under which the effects are kept.</summary>
    [Authored, Required] private SceneObject _parent = null!;

    /// <summary>The effects whose pools are filled at the start; the others' are on first use.</summary>
    [Authored] private List<VfxEntry?> _vfxEntry = [];

    /// <summary>Stands in for a type that has no template field.</summary>
    [Authored] private SceneObject? _default;
    [Authored] private SceneObject? _bloodRoundTemplate;
    [Authored] private SceneObject? _bloodDirectedTemplate;
    [Authored] private SceneObject? _bulletHitTemplate;
    [Authored] private SceneObject? _gunBurstTemplate;
    [Authored] private SceneObject? _dustTemplate;
    [Authored] private SceneObject? _explosiveTemplate;
    [Authored] private SceneObject? _fireTemplate;
    [Authored] private SceneObject? _plasmaFieldTemplate;
    [Authored] private SceneObject? _laserShootingTemplate;
    [Authored] private SceneObject? _plasmaHitTemplate;
    [Authored] private SceneObject? _bloodmechanicalTemplate;
    [Authored] private SceneObject? _plasmaMuzzelFlash;
    [Authored] private SceneObject? _airStrikeExplosion;
    [Authored] private SceneObject? _spawnMarker;
    [Authored] private SceneObject? _teslaCoil;
    [Authored] private SceneObject? _plasmaShot;
    [Authored] private SceneObject? _electricity;
    [Authored] private SceneObject? _hazardVfxTemplate;
    [Authored] private SceneObject? _vanVfxTemplate;
    [Authored] private SceneObject? _legendaryDynamiteVfxTemplate;

    public static VfxController Instance { get; private set; } = null!;

    /// <summary>The template of a floating number.</summary>
    [Authored, Required] public DamageText DamagePopup { get; private set; } = null!;

    public SceneObject CreateEffect(VFXType effectType, Vector2 position) => CreateEffect(effectType, position, Vector2.UnitX);

    /// <summary>An effect turned so that its x axis lies along <paramref name="direction"/>.</summary>
    public SceneObject CreateEffect(VFXType effectType, Vector2 position, Vector2 direction)
    {
        var effect = Take(effectType, position);
        effect.Rotation = direction.Angle();
        return effect;
    }

    public SceneObject CreateEffect(VFXType effectType, Vector2 position, float scale)
    {
        var effect = Take(effectType, position);
        effect.LocalScale = new Vector3(scale, scale, 1f);
        return effect;
    }

    /// <summary>An effect that returns after <paramref name="lifetime"/> seconds of game time, unless it has done so before.</summary>
    public SceneObject CreateEffect(VFXType effectType, Vector2 position, float scale, float lifetime)
    {
        var effect = CreateEffect(effectType, position, scale);
        _lent[effect] = Run(ReturnAfter(lifetime, effectType, effect));
        return effect;
    }

    /// <summary>An effect animated at <paramref name="speed"/>. The end of its animation returns it, whatever the lifetime.</summary>
    public SceneObject CreateEffect(VFXType effectType, Vector2 position, float scale, float lifetime, float speed)
    {
        var effect = CreateEffect(effectType, position, scale);
        effect.Get<VfxEntry>()?.SetSpeed(speed);
        return effect;
    }

    /// <summary>Takes an effect back, into the pool that it came from. One that is not out is left alone.</summary>
    public void ReturnEffect(VFXType effectType, SceneObject effect)
    {
        var wasOut = _lent.Remove(effect, out var timer);
        timer?.Stop();
        if (!effect.Exists())
        {
            EngineLog.Error($"[VfxController] Cannot return an effect of type {effectType}: its object is missing.");
        }
        else if (wasOut)
        {
            effect.SetParent(_parent, keepWorld: true);
            effect.LocalScale = GetEffectTemplate(effectType)?.LocalScale ?? Vector3.One;
            GetPool(effectType).ReturnObject(effect);
        }
    }

    public ObjectPool<SceneObject> GetPool(VFXType effectType)
    {
        if (!_effectPools.TryGetValue(effectType, out var pool))
        {
            var template = GetEffectTemplate(effectType) ?? _default ?? throw new InvalidOperationException(MissingTemplate(effectType));
            _effectPools[effectType] = pool = CreatePool(effectType, template);
        }

        return pool;
    }

    public SceneObject? GetEffectTemplate(VFXType effectType) => effectType switch
    {
        VFXType.BloodRound => _bloodRoundTemplate,
        VFXType.BloodDirected => _bloodDirectedTemplate,
        VFXType.BulletHit => _bulletHitTemplate,
        VFXType.GunBurst => _gunBurstTemplate,
        VFXType.Dust => _dustTemplate,
        VFXType.Explosion => _explosiveTemplate,
        VFXType.Fire => _fireTemplate,
        VFXType.PlasmaField => _plasmaFieldTemplate,
        VFXType.LaserShooting => _laserShootingTemplate,
        VFXType.PlasmaHit => _plasmaHitTemplate,
        VFXType.Bloodmechanical => _bloodmechanicalTemplate,
        VFXType.PlasmaMuzzelFlash => _plasmaMuzzelFlash,
        VFXType.AirStrike => _airStrikeExplosion,
        VFXType.SpawnMarker => _spawnMarker,
        VFXType.TeslaCoil => _teslaCoil,
        VFXType.PlasmaShot => _plasmaShot,
        VFXType.Electricity => _electricity,
        VFXType.Hazard => _hazardVfxTemplate,
        VFXType.Van => _vanVfxTemplate,
        VFXType.RedExplosion => _legendaryDynamiteVfxTemplate,
        _ => _default,
    };

    protected override void OnCreated()
    {
        Instance ??= this;
        foreach (var entry in _vfxEntry)
        {
            if (entry is null)
            {
                EngineLog.Error("[VfxController] VfxEntry is null.");
            }
            else if (GetEffectTemplate(entry.EffectType) is null)
            {
                EngineLog.Warning(MissingTemplate(entry.EffectType));
            }
            else
            {
                GetPool(entry.EffectType);
            }
        }
    }

    private static string MissingTemplate(VFXType effectType) => $"[VfxController] The template of {effectType} is missing.";

    private ObjectPool<SceneObject> CreatePool(VFXType effectType, SceneObject template)
    {
        return new(CreateCopy, effect => effect.SetActive(true), effect => effect.SetActive(false), InitialPoolSize, isDynamic: true);

        SceneObject CreateCopy()
        {
            // Several types share the default template, and each copy must find its way back to its own pool.
            var copy = Scene.Instantiate(template, _parent);
            copy.Get<VfxEntry>()?.EffectType = effectType;
            return copy;
        }
    }

    private SceneObject Take(VFXType effectType, Vector2 position)
    {
        var effect = GetPool(effectType).GetObject()!;
        effect.Position = position.WithDepthFromY();
        _lent[effect] = null;
        return effect;
    }

    private IEnumerator<Wait> ReturnAfter(float seconds, VFXType effectType, SceneObject effect)
    {
        yield return Wait.Seconds(seconds);
        ReturnEffect(effectType, effect);
    }
}
