namespace Engine.UI;

/// <summary>Fades or mutes an object together with everything below it.</summary>
public sealed class Group : Element, ITinted
{
    /// <summary>Whether anything in the group can be hit; when not, touches fall through it.</summary>
    [Authored] private bool _touch = true;

    /// <summary>Opacity, 0..1.</summary>
    [Authored] public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls in the group respond.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    public bool TakesTouches
    {
        get => _touch;
        set => _touch = value;
    }

    Color ITinted.Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }
}
