namespace Velmora.UI.Screens;

/// <summary>The red flash over the screen when the player is hit.</summary>
public sealed class HitOverlay : Component
{
    private const float RisingShare = 0.25f;

    private static HitOverlay? _instance;

    /// <summary>Clear at rest.</summary>
    [Authored, Required] private Image _overlay = null!;

    private Tween? _flash;

    public static void OnPlayerHit(float time) => _instance?.Flash(time);

    protected override void OnCreated() => _instance ??= this;

    private void Flash(float seconds)
    {
        _flash?.Complete();
        _flash = Tween.Sequence()
            .Then(_overlay.TweenAlpha(1f, seconds * RisingShare))
            .Then(_overlay.TweenAlpha(0f, seconds * (1f - RisingShare)));
    }
}
