/*
 * Creates damage zones from a template and starts them. The public methods differ in the Init
 * overload they pass on, for an ability, a hazard or the template's own numbers, and Create does
 * the rest for all of them. Instance must be set before the first call, since its parent object
 * holds the new zones.
 */
namespace Velmora.Core.Gameplay.Combat;

/// <summary>Makes damage zones, each growing from nothing.</summary>
public sealed class VoidZoneSpawner : Component
{
    private const float GrowSeconds = 1f;

    [Authored, Required] private SceneObject _voidZoneParent = null!;

    public static VoidZoneSpawner Instance { get; private set; } = null!;

    public static VoidZone CreateVoidZone(Vector2 position, SceneObject template, ActiveAbility ability) =>
        CreateVoidZone(position, template, null, ability);

    public static VoidZone CreateVoidZone(
        Vector2 position, SceneObject template, IDamageMeterDataProvider? provider, ActiveAbility ability) =>
        Create(position, template, provider, zone => zone.Init(ability));

    public static VoidZone CreateVoidZone(Vector2 position, SceneObject template, HazardConfig hazardcfg) =>
        Create(position, template, null, zone => zone.Init(hazardcfg));

    /// <summary>A zone with the numbers authored on its template.</summary>
    public static VoidZone CreateVoidZonee(Vector2 position, SceneObject template, IDamageMeterDataProvider? provider = null) =>
        Create(position, template, provider, zone => zone.Init());

    protected override void OnCreated() => Instance ??= this;

    private static VoidZone Create(Vector2 position, SceneObject template, IDamageMeterDataProvider? provider, Action<VoidZone> init)
    {
        var zone = Scene.Instantiate(template, position.WithZ(), 0f, Instance._voidZoneParent).Require<VoidZone>();
        // Set before init, which starts the pulses.
        zone.SetDamageMeterDataProvider(provider);
        init(zone);
        // The growth starts from zero size. The zone kills this tween before it shrinks, so the
        // two never pull on the scale together.
        zone.Owner.LocalScale = Vector3.Zero;
        zone.Owner.TweenScale(Vector3.One, GrowSeconds);
        return zone;
    }
}
