namespace Engine.UI;

/// <summary>Fades, darkens or mutes an object together with everything below it.</summary>
public sealed class Group : Element, ITinted
{
    /// <summary>Whether anything in the group can be hit; when not, touches fall through it.</summary>
    [Authored] private bool _touch = true;

    /// <summary>What the colours of everything in the group are multiplied by; the opacity is <see cref="Alpha"/>.</summary>
    private Color _shade = Color.White;

    /// <summary>Opacity, 0..1.</summary>
    [Authored] public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls in the group respond.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    public bool TakesTouches
    {
        get => _touch;
        set => _touch = value;
    }

    public Color Color
    {
        get => _shade.WithAlpha(Alpha);
        set => (_shade, Alpha) = (value.WithAlpha(1f), value.A);
    }
}
