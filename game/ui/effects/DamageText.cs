namespace Velmora.Effects;

/// <summary>A number or word that jumps off an entity, swells, shrinks and fades.</summary>
public sealed class DamageText : Component
{
    private const float NormalSize = 36f;
    private const float CriticalSize = 45f;
    private const float HealingSize = 24f;
    private const float OpaqueSeconds = 1f;
    private const float FadePerSecond = 3f;

    /// <summary>The first speed along each axis, and the share of it lost per second: the text drifts one unit in all.</summary>
    private const float DriftRate = 30f;

    private static readonly ObjectPool<DamageText> Pool =
        new(() => Scene.Instantiate(Template), text => text.SetActive(true), text => text.SetActive(false));

    private static int _sortingOrder;

    [Authored, Required] private Label _textLabel = null!;

    /// <summary>The world canvas that holds the label.</summary>
    [Authored, Required] private Canvas _canvas = null!;

    private float _disappearTimer;
    private Vector2 _moveVector;

    private static DamageText Template => VfxController.Instance.DamagePopup;

    public static DamageText CreateDamage(Vector3 position, int damageAmount, bool isCritical = false) =>
        CreateText(position, $"{damageAmount}", isCritical ? Color.Yellow : Color.White, isCritical ? CriticalSize : NormalSize);

    public static DamageText CreateHealing(Vector3 position, int healingAmount) =>
        CreateText(position, $"+{healingAmount}", Color.Green, HealingSize);

    public static DamageText CreateVampirism(Vector3 position, int amount) => CreateText(position, $"+{amount}!", Color.Red, HealingSize);

    public static DamageText CreateText(Vector3 position, string text, Color color, float size = NormalSize)
    {
        var shown = Pool.GetObject()!;
        shown.Position = position;
        shown.Setup(text, color, size);
        return shown;
    }

    public void Setup(string text, Color color, float size = NormalSize)
    {
        _textLabel.Text = text;
        _textLabel.FontSize = size;
        _textLabel.Color = color;
        _canvas.Order = Template._canvas.Order + ++_sortingOrder;
        Owner.LocalScale = Template.Owner.LocalScale;
        _disappearTimer = OpaqueSeconds;
        _moveVector = new Vector2(DriftRate);
    }

    protected override void OnFrame()
    {
        // A longer step would overshoot, and on slow frames fling the text off the screen.
        var drift = _moveVector * MathF.Min(Clock.Delta, 1f / DriftRate);
        Owner.Position2D += drift;
        _moveVector -= drift * DriftRate;

        Owner.LocalScale += new Vector3(_disappearTimer > OpaqueSeconds / 2f ? Clock.Delta : -Clock.Delta);
        _disappearTimer -= Clock.Delta;
        if (_disappearTimer < 0f)
            Fade();
    }

    private void Fade()
    {
        var alpha = _textLabel.Alpha - FadePerSecond * Clock.Delta;
        _textLabel.Alpha = MathF.Max(alpha, 0f);
        if (alpha < 0f)
            Pool.ReturnObject(this);
    }
}
