namespace Velmora.Audio;

/// <summary>The chatter that opens a radio line. A long one shares its value with none, and is silent.</summary>
public enum RadioSFXType
{
    None = 0,
    Long = 0,
    Midle = 1,
    Short = 2,
    HelloSound = 3,
}
