namespace Velmora.Effects;

/// <summary>Cuts fading holes of light into a dark level's shadow. Only the first four lights show.</summary>
public sealed class DynamicLightController : Component
{
    private readonly List<LightData> _lights = [];

    [Authored] private Darkness? _shadowRenderer;

    /// <summary>The width of a light's edge, as a share of the shadow's width.</summary>
    [Authored] private float _softness = 0.1f;
    [Authored] private Color _shadowColor = new(0f, 0f, 0f, 0.8f);

    /// <summary>The controller that became active last; null until a dark level has been played.</summary>
    public static DynamicLightController? Instance { get; private set; }

    /// <summary>Adds a light that follows an object. The radius is a share of the shadow's width.</summary>
    public void RegisterLight(SceneObject? t, float radius, float fadeSpeed = 2f)
    {
        if (t.Exists())
            _lights.Add(new LightData(t, radius, fadeSpeed));
    }

    /// <summary>Fades out the first light that follows the object and is still lit.</summary>
    public void RemoveLight(SceneObject? t) => _lights.Find(light => light.Transform == t && light.IsLit)?.IsLit = false;

    protected override void OnEnabled() => Instance = this;

    protected override void OnFrame()
    {
        foreach (var light in _lights)
            light.Intensity = Maths.Approach(light.Intensity, light.IsLit ? 1f : 0f, Clock.Delta * light.FadeSpeed);

        _lights.RemoveAll(light => !light.Transform.Exists() || light is { IsLit: false, Intensity: 0f });
        if (_shadowRenderer is not null)
            CutHoles(_shadowRenderer);
    }

    private void CutHoles(Darkness shadow)
    {
        shadow.Color = _shadowColor;
        shadow.Softness = _softness;
        for (var slot = 0; slot < Darkness.MaxHoles; slot++)
            shadow.SetHole(slot, slot < _lights.Count ? _lights[slot].HoleIn(shadow) : default);
    }

    /// <summary>One light, and how far it has faded in.</summary>
    private sealed record LightData(SceneObject Transform, float Radius, float FadeSpeed)
    {
        public float Intensity { get; set; }
        public bool IsLit { get; set; } = true;

        public LightHole HoleIn(Darkness shadow) => new(shadow.ToSheet(Transform.Position2D), Radius, Intensity);
    }
}
