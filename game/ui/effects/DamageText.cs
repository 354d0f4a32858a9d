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

    /// <summary>How many texts from one spot can be read at once, and that spot's radius in world units.</summary>
    private const int MostInOneSpot = 4;
    private const float SpotRadius = 0.6f;

    /// <summary>The texts that are shown, oldest first.</summary>
    private static readonly List<DamageText> Shown = [];

    private static readonly ObjectPool<DamageText> Pool =
        new(() => Scene.Instantiate(Template), text => text.SetActive(true), text => text.SetActive(false));

    private static int _sortingOrder;

    [Authored, Required] private Label _textLabel = null!;

    /// <summary>The world canvas that holds the label.</summary>
    [Authored, Required] private Canvas _canvas = null!;

    /// <summary>World units by which the canvas may stray, so that two hits on one enemy do not read as one number.</summary>
    [Authored] private float _scatter;

    private float _disappearTimer;
    private Vector2 _moveVector;
    private Vector2 _origin;

    private static DamageText Template => VfxController.Instance.DamagePopup;

    public static DamageText CreateDamage(Vector3 position, int damageAmount, bool isCritical = false) =>
        CreateText(position, $"{damageAmount}", isCritical ? Color.Yellow : Color.White, isCritical ? CriticalSize : NormalSize);

    public static DamageText CreateHealing(Vector3 position, int healingAmount) =>
        CreateText(position, $"+{healingAmount}", Color.Green, HealingSize);

    public static DamageText CreateVampirism(Vector3 position, int amount) => CreateText(position, $"+{amount}!", Color.Red, HealingSize);

    public static DamageText CreateText(Vector3 position, string text, Color color, float size = NormalSize)
    {
        var origin = new Vector2(position.X, position.Y);
        MakeRoomAt(origin);
        var shown = Pool.GetObject()!;
        shown.Position = position;
        shown._origin = origin;
        Shown.Add(shown);
        shown.Setup(text, color, size);
        return shown;
    }

    public void Setup(string text, Color color, float size = NormalSize)
    {
        _textLabel.Text = text;
        _textLabel.FontSize = size;
        _textLabel.Color = color;
        _canvas.Order = Template._canvas.Order + ++_sortingOrder;
        _canvas.Owner.LocalPosition = Template._canvas.Owner.LocalPosition + new Vector3(Dice.Cosmetic.PointInDisc * _scatter, 0f);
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

    /// <summary>Under rapid fire the oldest text gives way, or the heap would hide both the numbers and the boss beneath them.</summary>
    private static void MakeRoomAt(Vector2 origin)
    {
        var count = 0;
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Vector2.DistanceSquared(Shown[i]._origin, origin) < SpotRadius * SpotRadius && ++count >= MostInOneSpot)
                Shown[i].Dismiss();
        }
    }

    private void Dismiss()
    {
        Shown.Remove(this);
        Pool.ReturnObject(this);
    }

    private void Fade()
    {
        var alpha = _textLabel.Alpha - FadePerSecond * Clock.Delta;
        _textLabel.Alpha = MathF.Max(alpha, 0f);
        if (alpha < 0f)
            Dismiss();
    }
}
