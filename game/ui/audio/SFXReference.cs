namespace Velmora.Audio;

/// <summary>One row of a sound table. Rows of the same type are alternatives.</summary>
[Authored]
public sealed class SFXReference<T> where T : struct, Enum
{
    /// <summary>A label for authors only.</summary>
    public string Name { get; set; } = "";

    public T Type { get; set; }
    public Sound? Clip { get; set; }
}
