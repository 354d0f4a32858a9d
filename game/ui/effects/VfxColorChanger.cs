namespace Velmora.Effects;

/// <summary>Turns an effect red when something enters it, and white again when anything leaves.</summary>
public sealed class VfxColorChanger : Component, IContactListener
{
    [Authored] private List<WorldSprite> _sprites = [];

    public void OnContactEnter(Collider other) => Paint(Color.Red);

    public void OnContactExit(Collider other) => Paint(Color.White);

    protected override void OnEnabled() => Paint(Color.White);

    protected override void OnDisabled() => Paint(Color.White);

    private void Paint(Color color)
    {
        foreach (var sprite in _sprites)
            sprite.Color = color;
    }
}
